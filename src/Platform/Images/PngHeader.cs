using System.Buffers.Binary;

namespace Mindsprout.Platform.Images;

/// <summary>Reads a PNG's signature and size; the downloader keeps nothing that is not a whole picture of sane size.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Bytes needed to read the size: the signature, the IHDR chunk's length and type, width and height.</summary>
    public const int Length = 24;

    /// <summary>Width and height when the bytes start like a PNG with an IHDR chunk, else null.</summary>
    public static (int width, int height)? Read(ReadOnlySpan<byte> head)
    {
        if (head.Length < Length || !head[..8].SequenceEqual(Signature)) return null;
        if (head[12] != (byte)'I' || head[13] != (byte)'H' || head[14] != (byte)'D' || head[15] != (byte)'R') return null;
        uint w = BinaryPrimitives.ReadUInt32BigEndian(head[16..20]);
        uint h = BinaryPrimitives.ReadUInt32BigEndian(head[20..24]);
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue) return null;
        return ((int)w, (int)h);
    }

    /// <summary>The size read from the start of a file, or null when it is missing, short or not a PNG.</summary>
    public static (int width, int height)? ReadFile(string path)
    {
        try
        {
            using var fs = File.OpenRead(path);
            Span<byte> head = stackalloc byte[Length];
            int read = 0;
            while (read < Length)
            {
                int n = fs.Read(head[read..]);
                if (n == 0) return null;
                read += n;
            }
            return Read(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
