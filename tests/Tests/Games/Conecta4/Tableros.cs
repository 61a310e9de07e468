using Mindsprout.Games.Conecta4;

namespace Mindsprout.Tests.Games.Conecta4;

/// <summary>Boards from a short text: one word a row from the top row down, '.' empty, 'x' the child, 'o' the computer.</summary>
internal static class Tableros
{
    public static int[,] Parse(string text)
    {
        var rows = text.Split('/');
        var board = new int[7, 6];
        Assert.Equal(6, rows.Length);
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(7, rows[i].Length);
            for (int c = 0; c < 7; c++)
                board[c, 5 - i] = rows[i][c] switch { '.' => 0, 'x' => 1, 'o' => 2, _ => throw new ArgumentException(rows[i]) };
        }
        return board;
    }

    /// <summary>A board of one bottom row (the rows above empty).</summary>
    public static int[,] Bottom(string row) => Parse("......./......./......./......./......./" + row);

    public static string Text(int[,] board) =>
        string.Join("/", Enumerable.Range(0, 6).Select(i => new string(Enumerable.Range(0, 7)
            .Select(c => board[c, 5 - i] switch { 0 => '.', 1 => 'x', _ => 'o' }).ToArray())));

    /// <summary>A computer player on a seeded source at a level.</summary>
    public static IA4Raya Ia(int level = 5, int seed = 1) => new(Tablero4Raya.Clasico, new Sprout.RandomSource(seed)) { nivelIA = level };

    /// <summary>A generator that hands out the values it was given, in order, for the first bounded draws, then seeded ones.</summary>
    public sealed class Scripted(params int[] values) : System.Random(7)
    {
        private readonly Queue<int> _values = new(values);
        public readonly List<(int min, int max)> Asked = new();

        public override int Next(int minValue, int maxValue)
        {
            Asked.Add((minValue, maxValue));
            if (_values.Count == 0) return base.Next(minValue, maxValue);
            int v = _values.Dequeue();
            Assert.InRange(v, minValue, maxValue - 1);
            return v;
        }

        public override int Next(int maxValue) => Next(0, maxValue);
    }
}
