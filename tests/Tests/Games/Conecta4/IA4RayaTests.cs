using Mindsprout.Games.Conecta4;
using Sprout;

namespace Mindsprout.Tests.Games.Conecta4;

public class IA4RayaTests
{
    [Theory]
    // The computer ('o') finishes its own four...
    [InlineData("......./......./......./......./xx...../ooo.x..", 3)]
    [InlineData("......./......./......./..o..../x.o..../xxo.x..", 2)]
    [InlineData("......./......./......./...ox../..oxx../xoxxo..", 4)]
    // ...or stops the child's.
    [InlineData("......./......./......./......./o....../oxxx...", 4)]
    [InlineData("......./......./......./....x../o...x../o.o.x..", 4)]
    [InlineData("......./......./......./..xx.../.xoo.../xoox...", 3)]
    // With a single open column, that column.
    [InlineData("oxoxo.o/xoxoxxo/xoxooxo/oxoxxox/oxoxoxo/xoxoxox", 5)]
    public void TheComputerWinsBlocksOrTakesTheOnlyColumn(string board, int column)
    {
        for (int seed = 0; seed < 5; seed++)
            Assert.Equal(column, Tableros.Ia(5, seed).CalcularMovIa(Tableros.Parse(board)).iColumna);
    }

    [Fact]
    public void TheOnlyOpenColumnIsPlayedAtEveryLevelRandomOrNot()
    {
        var board = Tableros.Parse("oxoxo.o/xoxoxxo/xoxooxo/oxoxxox/oxoxoxo/xoxoxox");
        for (int level = 1; level <= 5; level++)
            for (int seed = 0; seed < 20; seed++)
                Assert.Equal(5, Tableros.Ia(level, seed).CalcularMovIa(board).iColumna);
    }

    [Theory]
    // level, the first draw, whether the move is random
    [InlineData(1, 24, true)]
    [InlineData(1, 25, false)]
    [InlineData(2, 14, true)]
    [InlineData(3, 9, true)]
    [InlineData(3, 10, false)]
    [InlineData(4, 4, true)]
    [InlineData(5, 0, false)]
    public void TheLevelsChanceDecidesARandomMoveOnOneDrawOf0To99(int level, int draw, bool random)
    {
        // Column 2 is full: the random index 2 is the third open column, column 3.
        var board = Tableros.Parse("..x..../..o..../..x..../..o..../..x..../..o....");
        var scripted = new Tableros.Scripted(draw, 2);
        var ia = new IA4Raya(Tablero4Raya.Clasico, new RandomSource(scripted)) { nivelIA = level };
        using var log = Debug.Capture();
        var move = ia.CalcularMovIa(board);
        Assert.Equal((0, 100), scripted.Asked[0]);
        if (random)
        {
            Assert.Equal((0, 6), scripted.Asked[1]);
            Assert.Equal(2, scripted.Asked.Count);
            Assert.Equal(3, move.iColumna);
            Assert.Empty(log.Entries); // nothing searched, nothing said
        }
        else Assert.Contains(log.Entries, e => e.Text.StartsWith(" |0 ->"));
    }

    [Theory]
    // the values, the draws of the equal ones met, the index chosen
    [InlineData(new[] { 5, 5 }, new[] { 51 }, 1)]
    [InlineData(new[] { 5, 5 }, new[] { 50 }, 0)]
    [InlineData(new[] { 5, 5, 5 }, new[] { 99, 0 }, 1)]
    [InlineData(new[] { 1, 7, 7 }, new[] { 51 }, 2)]
    [InlineData(new[] { 9, 3, 9 }, new[] { 80 }, 2)]
    [InlineData(new[] { 1, 2, 3 }, new int[0], 2)]
    public void TheBestForTheComputerTakesALaterEqualOneOnADrawAbove50(int[] values, int[] draws, int chosen)
    {
        var scripted = new Tableros.Scripted(draws);
        var ia = new IA4Raya(Tablero4Raya.Clasico, new RandomSource(scripted));
        var moves = values.Select(v => new Movimiento(7, 6) { hValor = v }).ToList();
        Assert.Same(moves[chosen], ia.ObtMaxHMov(moves));
        Assert.Equal(draws.Length, scripted.Asked.Count); // one draw per equal value met, no more
    }

    [Theory]
    [InlineData(new[] { 5, 5 }, 0)]
    [InlineData(new[] { 3, 1, 1 }, 1)]
    [InlineData(new[] { 2, 4, -9, -9 }, 2)]
    public void TheBestForTheChildIsTheFirstSmallest(int[] values, int chosen)
    {
        var moves = values.Select(v => new Movimiento(7, 6) { hValor = v }).ToList();
        Assert.Same(moves[chosen], IA4Raya.ObtMinHMov(moves));
    }

    [Fact]
    public void TheMovesAreTheOpenColumnsInOrderEachWithItsOwnCopy()
    {
        var board = Tableros.Parse("..x..../..o..../..x..../..o..../..x..../..o..x.");
        string before = Tableros.Text(board);
        var moves = Tableros.Ia().ObtMovsPosibles(board, 2);
        Assert.Equal(new[] { 0, 1, 3, 4, 5, 6 }, moves.Select(m => m.iColumna));
        Assert.All(moves, m => Assert.Equal((CtrlFicha.Tipo.Normal, 0), (m.tipoMov, m.hValor)));
        Assert.Equal("..x..../..o..../..x..../..o..../..x..../..o..xo", Tableros.Text(moves[5].mResultado));
        Assert.Equal(before, Tableros.Text(board));
        // A copy of a move keeps a board of its own.
        var copy = moves[0] with { };
        copy.mResultado[0, 0] = 1;
        Assert.Equal(2, moves[0].mResultado[0, 0]);
    }

    [Theory]
    // Three of the child's discs in row 0: row 0 is worth −6 for its discs, one completing cell for the child and
    // two near-run steps; the three columns and three diagonals through the discs are worth −2 each.
    [InlineData(1, -6 + (5000 * 1 + 500 * 2) * -3 - 12)]
    [InlineData(2, -6 + (5000 * 1 + 500 * 2) * -1 - 12)]
    public void TheEvaluationWeighsDiscsCompletingCellsAndNearRunsForThePlayerToMove(int turn, int value) =>
        Assert.Equal(value, Tableros.Ia().HeuristicaParaEstadoJug2(Tableros.Bottom("xxx...."), turn));

    [Theory]
    // Row 0 holds the four; the four columns and five diagonals through its discs are worth two each for the disc in
    // row 0, and nothing else on the board counts, whoever is to move.
    [InlineData("xxxx...", 1, -1000018)]
    [InlineData("xxxx...", 2, -1000018)]
    [InlineData("...oooo", 1, 1000018)]
    public void AFinishedFourIsWorthTheFourAloneOnItsLine(string row, int turn, int value) =>
        Assert.Equal(value, Tableros.Ia().HeuristicaParaEstadoJug2(Tableros.Bottom(row), turn));

    [Theory]
    // The second empty cell ends the child's run, and its last two discs reach only two; read from the other end, one step.
    [InlineData("x..xxoo", 1, 0)]
    [InlineData("ooxx..x", 1, 1)]
    [InlineData("ooxx..x", 2, 0)]
    [InlineData("oo.o...", 2, 2)]
    [InlineData("xxx.xxx", 1, 5)]
    public void NearRunsCountEachStepPastTwoWithOnePlayableGap(string row, int player, int count) =>
        Assert.Equal(count, Tableros.Ia().CasiEnLinea(Tableros.Bottom(row), Tablero4Raya.Clasico.lineas[7], player));

    [Fact]
    public void AnUnblockedChildFourTakesTheValueOfTheFirstReplyThatMakesIt()
    {
        var ia = Tableros.Ia();
        var board = Tableros.Parse("......./......./......./......./o....../oxxx...");
        var leave = ia.ObtMovsPosibles(board, 2).First(m => m.iColumna == 6);
        var firstFour = ia.ObtMovsPosibles(leave.mResultado, 1).First(m => m.iColumna == 4);
        int four = ia.HeuristicaParaEstadoJug2(firstFour.mResultado, 1);
        Assert.True(four <= -500000);
        Assert.Equal(four, ia.CalcularHValor(leave, 2, 1));

        // Unless the computer's own move makes four: the child's four is offset and the search goes on.
        board = Tableros.Parse("......./......./......./......o/......o/xxx...o");
        var win = ia.ObtMovsPosibles(board, 2).First(m => m.iColumna == 6);
        Assert.True(ia.CalcularHValor(win, 2, 1) > -500000);
    }

    [Fact]
    public void TheLogLineGivesEachCandidatesValueInOrderAndTheBoardIsOnlyRead()
    {
        var board = Tableros.Parse("......./......./......./......./o....../oxxx...");
        string before = Tableros.Text(board);
        var ia = Tableros.Ia();
        using var log = Debug.Capture();
        var move = ia.CalcularMovIa(board);
        Assert.Equal(before, Tableros.Text(board));
        var values = ia.ObtMovsPosibles(board, 2).Select(m => ia.CalcularHValor(m, 2, 1)).ToList();
        Assert.Equal(string.Concat(values.Select((v, i) => $" |{i} ->{v}")), ia.UltimaLinea);
        Assert.True(log.Has(ia.UltimaLinea));
        Assert.Equal(values.Max(), values[move.iColumna]);
        // The move handed back is the caller's: the next search does not change it.
        ia.CalcularMovIa(Tableros.Bottom("x......"));
        Assert.Equal(4, move.iColumna);
    }

    [Fact]
    public void OverManyPlayedBoardsTheSameSeedGivesTheColumnAndTheLineTheRulesGive()
    {
        Debug.ConsoleEnabled = false;
        var rules = Tablero4Raya.Clasico;
        var play = new Random(11);
        int searched = 0;
        for (int game = 0; game < 160; game++)
        {
            var board = rules.Nuevo();
            int moves = play.Next(0, 30), player = 1 + game % 2;
            for (int i = 0; i < moves; i++)
            {
                var open = Enumerable.Range(0, 7).Where(c => Tablero4Raya.BuscarPosLibreColumna(board, c) >= 0).ToList();
                int c = open[play.Next(open.Count)], r = Tablero4Raya.BuscarPosLibreColumna(board, c);
                board[c, r] = player;
                player = 3 - player;
                if (rules.Comprobar4Raya(board, new List<int>()) != -1)
                {
                    // The computer is asked to move only while play goes on.
                    board[c, r] = 0;
                    break;
                }
            }
            int level = 1 + game % 5;
            var ia = new IA4Raya(rules, new RandomSource(game)) { nivelIA = level };
            using var log = Debug.Capture();
            var move = ia.CalcularMovIa(board);
            var (column, line) = Referencia4Raya.Elegir(board, level, new RandomSource(game));
            Assert.Equal(column, move.iColumna);
            if (line.Length > 0) { searched++; Assert.Equal(line, ia.UltimaLinea); }
        }
        Assert.True(searched > 100, $"{searched} searches");
    }
}
