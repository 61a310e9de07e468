namespace Mindsprout.Games.Domino;

/// <summary>A source of random bytes for the shuffle and the computer's draw (a scripted one in tests).</summary>
public interface IRandomBytes
{
    /// <summary>The next byte, 0 to 255.</summary>
    byte NextByte();
}
