using System.Security.Cryptography;

namespace Mindsprout.Games.Domino;

/// <summary>Random bytes from the system's cryptographically strong generator, fetched a few at a time.</summary>
public sealed class CryptoRandomBytes : IRandomBytes
{
    private readonly byte[] _buffer = new byte[32];
    private int _next = 32;

    public byte NextByte()
    {
        if (_next == _buffer.Length)
        {
            RandomNumberGenerator.Fill(_buffer);
            _next = 0;
        }
        return _buffer[_next++];
    }
}
