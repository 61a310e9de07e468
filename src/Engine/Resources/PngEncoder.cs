using System.Buffers.Binary;
using System.IO.Compression;

namespace Sprout;

/// <summary>Writes pixels as a PNG file (8-bit RGB or RGBA), so a picture made in the app can be kept outside it.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static uint[]? _crcTable;

    /// <summary>The PNG bytes of a texture's pixels (row 0 at the bottom, as textures keep them).</summary>
    public static byte[] Encode(Texture2D texture, bool alpha = false) =>
        Encode(texture.GetPixels32(), texture.width, texture.height, alpha);

    /// <summary>The PNG bytes of <paramref name="width"/> x <paramref name="height"/> pixels, row 0 at the bottom.</summary>
    public static byte[] Encode(Color32[] pixels, int width, int height, bool alpha = false)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height)
            throw new ArgumentException($"{pixels.Length} pixels cannot fill {width} x {height}.");
        int channels = alpha ? 4 : 3;
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var line = new byte[1 + width * channels];
            // PNG rows go top first; texture rows bottom first.
            for (int y = height - 1; y >= 0; y--)
            {
                line[0] = 0; // no filter
                int o = 1;
                for (int x = 0; x < width; x++)
                {
                    var c = pixels[y * width + x];
                    line[o++] = c.r; line[o++] = c.g; line[o++] = c.b;
                    if (alpha) line[o++] = c.a;
                }
                z.Write(line, 0, line.Length);
            }
        }
        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;                          // bits per channel
        header[9] = (byte)(alpha ? 6 : 2);      // RGBA or RGB
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        var table = _crcTable ??= MakeTable();
        foreach (byte b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
