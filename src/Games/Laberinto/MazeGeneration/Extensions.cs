using Sprout;

namespace Mindsprout.Games.Laberinto.MazeGeneration;

/// <summary>Small helpers of the maze generator.</summary>
public static class Extensions
{
    /// <summary>The wall facing <paramref name="orig"/> from the other side: Top and Bottom, Left and Right.</summary>
    public static CellState OppositeWall(this CellState orig) => (CellState)((((int)orig >> 2) | ((int)orig << 2)) & 15);

    /// <summary>
    /// The next item of a lazy Fisher-Yates shuffle of <paramref name="items"/>: of the first <paramref name="left"/>
    /// items one is drawn and handed out, and the last of them takes its place. One draw per item handed out, at the
    /// moment it is asked for, so the draws interleave with whatever the caller does between two items.
    /// </summary>
    public static T NextShuffled<T>(Span<T> items, ref int left, RandomSource rng)
    {
        int i = --left;
        int j = rng.Next(i + 1);
        var item = items[j];
        items[j] = items[i];
        return item;
    }
}
