using Mindsprout.Games.Domino;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>Random bytes from a script, then zeros; or from a seeded generator.</summary>
internal sealed class ScriptedBytes : IRandomBytes
{
    private readonly Queue<byte> _bytes;
    private readonly Random? _rng;

    public ScriptedBytes(params int[] bytes) => _bytes = new Queue<byte>(bytes.Select(b => (byte)b));

    public ScriptedBytes(Random rng) : this() => _rng = rng;

    public int Drawn { get; private set; }

    public byte NextByte()
    {
        Drawn++;
        if (_bytes.Count > 0) return _bytes.Dequeue();
        return _rng != null ? (byte)_rng.Next(256) : (byte)0;
    }

    /// <summary>
    /// The bytes that make the shuffle deal the given tiles in this order from the start of the deal (the child's
    /// seven, the computer's seven, then the boneyard); the tiles not named follow in the set's order.
    /// </summary>
    public static ScriptedBytes Dealing(params int[][] order)
    {
        var all = DM_Rules.GenerateAllPieces().Select(t => (t[0], t[1])).ToList();
        var wanted = order.Select(t => (Math.Min(t[0], t[1]), Math.Max(t[0], t[1]))).ToList();
        if (wanted.Distinct().Count() != wanted.Count) throw new ArgumentException("A tile is dealt twice", nameof(order));
        foreach (var t in all) if (!wanted.Contains(t)) wanted.Add(t);
        // The shuffle fills the last position first: for each, the byte is where the wanted tile sits now.
        var bytes = new List<int>();
        var list = new List<(int, int)>(all);
        for (int n = list.Count; n > 1; n--)
        {
            int k = list.IndexOf(wanted[n - 1]);
            bytes.Add(k);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
        return new ScriptedBytes(bytes.ToArray());
    }
}
