using Sprout;

namespace Mindsprout.Games.Domino;

/// <summary>
/// The deal's shuffle: Fisher–Yates from the last position down, each position swapped with one drawn from a random
/// byte, biased bytes redrawn so every position is equally likely.
/// </summary>
public static class DM_Shuffle
{
    /// <summary>Redraws of a biased byte before the shuffle gives up waiting (a true source never gets near it).</summary>
    public const int MaxRedraws = 64;

    /// <summary>
    /// A position below n from one byte: bytes from n × ⌊255 / n⌋ up are redrawn (252 to 255 for 28), so each
    /// position is equally likely. A source that keeps giving biased bytes is not waited on for ever.
    /// </summary>
    public static int Draw(IRandomBytes bytes, int n)
    {
        int limit = n * (255 / n);
        int b = bytes.NextByte();
        for (int tries = 0; b >= limit; tries++)
        {
            if (tries == MaxRedraws)
            {
                Debug.LogError($"[DM_Shuffle.Draw] The random byte source gave {MaxRedraws} biased bytes in a row; taking the last one");
                break;
            }
            b = bytes.NextByte();
        }
        return b % n;
    }

    /// <summary>Shuffles the tiles' values in place; the contents of the value arrays move, the arrays stay in their places.</summary>
    public static void RandomizeAllPieces(List<int[]> pieces, IRandomBytes bytes)
    {
        for (int n = pieces.Count; n > 1; n--)
        {
            int k = Draw(bytes, n);
            var a = pieces[k];
            var z = pieces[n - 1];
            (a[0], z[0]) = (z[0], a[0]);
            (a[1], z[1]) = (z[1], a[1]);
        }
    }

    /// <summary>Shuffles a list in place the same way.</summary>
    public static void Shuffle<T>(IList<T> list, IRandomBytes bytes)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = Draw(bytes, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
