using Mindsprout.Games.Conecta4;

namespace Mindsprout.Tests.Games.Conecta4;

public class Tablero4RayaTests
{
    private static readonly Tablero4Raya B = Tablero4Raya.Clasico;

    [Fact]
    public void TheLinesComeInCheckingOrderAndTwentyFiveCanHoldAFour()
    {
        Assert.Equal(7 + 6 + 2 * 12, B.lineas.Length);
        Assert.Equal(25, B.lineasLargas.Length);
        Assert.Equal(new[] { B.Celda(0, 0), B.Celda(0, 1), B.Celda(0, 2), B.Celda(0, 3), B.Celda(0, 4), B.Celda(0, 5) }, B.lineas[0]);
        Assert.Equal(Enumerable.Range(0, 7).Select(c => B.Celda(c, 0)), B.lineas[7]);
        // k = 0: the falling diagonal is the top-left corner alone, then the rising one from (0, 5).
        Assert.Equal(new[] { B.Celda(0, 0) }, B.lineas[13]);
        Assert.Equal(new[] { B.Celda(0, 5) }, B.lineas[14]);
        // k = 5: falling from (0, 5) down to (5, 0); rising from (0, 0) up to (5, 5).
        Assert.Equal(Enumerable.Range(0, 6).Select(i => B.Celda(i, 5 - i)), B.lineas[13 + 10]);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => B.Celda(i, i)), B.lineas[14 + 10]);
        // k = 11: the top-right and bottom-right corners.
        Assert.Equal(new[] { B.Celda(6, 5) }, B.lineas[13 + 22]);
        Assert.Equal(new[] { B.Celda(6, 0) }, B.lineas[14 + 22]);
        // Every cell lies on four lines: its column, its row and both diagonals.
        Assert.All(Enumerable.Range(0, 42), cell => Assert.Equal(4, B.lineas.Count(l => l.Contains(cell))));
    }

    [Theory]
    [InlineData("......./......./......./......./......./.......", -1)]
    [InlineData("......./......./......./......./......./xxxo...", -1)]
    [InlineData("......./......./......./......./......./xxxx...", 1)]
    [InlineData("......./......./...o.../...o.../...o.../...o...", 2)]
    [InlineData("......./......./...x.../..xo.../.xoo.../xooo...", 1)]
    [InlineData("......./......./o....../xo...../xxo..../xxxo...", 2)]
    [InlineData("......./......./......./......./ooooxxx/xxxxooo", 3)] // both players have four
    [InlineData("xoxoxox/xoxoxox/oxoxoxo/oxoxoxo/xoxoxox/xoxoxox", 3)] // full, no four: a draw
    [InlineData("oxoxxxx/xoxoxox/oxoxoxo/oxoxoxo/xoxoxox/xoxoxox", 1)] // the last disc of a full board makes four
    public void TheCheckTellsAWinADrawOrPlayOn(string board, int result) =>
        Assert.Equal(result, B.Comprobar4Raya(Tableros.Parse(board), new List<int>()));

    [Fact]
    public void AFourListsTheDiscJustReachedThenTheThreeBeforeItAndAFifthDiscListsAgain()
    {
        var cells = new List<int>();
        Assert.Equal(1, B.Comprobar4Raya(Tableros.Bottom(".xxxxxo"), cells));
        Assert.Equal(new[]
        {
            B.Celda(4, 0), B.Celda(3, 0), B.Celda(2, 0), B.Celda(1, 0),
            B.Celda(5, 0), B.Celda(4, 0), B.Celda(3, 0), B.Celda(2, 0),
        }, cells);
    }

    [Theory]
    [InlineData("......./......./......./......./......./.......", 3, 0)]
    [InlineData("......./......./......./......./...x.../...o...", 3, 2)]
    [InlineData("...x.../...o.../...x.../...o.../...x.../...o...", 3, -1)]
    public void TheLowestFreeRowOfAColumn(string board, int column, int row) =>
        Assert.Equal(row, Tablero4Raya.BuscarPosLibreColumna(Tableros.Parse(board), column));
}
