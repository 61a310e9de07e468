/*
 * Checks how a painting reaches the disk: the file's name and its counter, the search for the
 * user's pictures folder, and the bytes of the PNG. The file tests work in a temporary folder,
 * _dir, which each creates for itself and Dispose removes. The PNG tests decode the encoder's
 * output with helpers of their own, Inflate for the pixels and CrcsHold with Crc32 for the
 * checksums, so the encoder is not checked against itself.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Mindsprout.Games.FreeDraw;
using Sprout;

namespace Mindsprout.Tests.Games.FreeDraw;

public class PaintingFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder name of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fd-file-" + Guid.NewGuid().ToString("N"));
    private static readonly DateTime When = new(2026, 5, 4, 9, 8, 7);

    public void Dispose()
    {
        // Some tests never make the folder, so it may not be there.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void TheNameIsTheDateTheTimeAndTheCounter() =>
        Assert.Equal("Painting_2026-05-04_09-08-07-3.png", PaintingFile.NameFor(When, 3));

    [Fact]
    public void AFileAlreadyThereIsKeptAndTheNextCounterIsUsed()
    {
        Directory.CreateDirectory(_dir);
        string taken = Path.Combine(_dir, PaintingFile.NameFor(When, 0));
        File.WriteAllText(taken, "kept earlier");
        var kept = PaintingFile.Write(_dir, When, 0, new byte[] { 1, 2, 3 });
        // Write returns the path together with the counter it ended on: 0 was taken, so 1.
        Assert.Equal((Path.Combine(_dir, PaintingFile.NameFor(When, 1)), 1), kept);
        Assert.Equal("kept earlier", File.ReadAllText(taken));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(kept!.Value.Path));
    }

    [Fact]
    public void WhenEveryNameIsTakenNothingIsOverwrittenAndOneErrorSaysSo()
    {
        Directory.CreateDirectory(_dir);
        // Fills counters 0 to MaxTries - 1, the names that a call starting from 0 can try.
        for (int i = 0; i < PaintingFile.MaxTries; i++) File.WriteAllText(Path.Combine(_dir, PaintingFile.NameFor(When, i)), "x");
        using var log = Debug.Capture();
        Assert.Null(PaintingFile.Write(_dir, When, 0, new byte[] { 1 }));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.All(Directory.GetFiles(_dir), f => Assert.Equal("x", File.ReadAllText(f)));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAnErrorNotACrash()
    {
        Directory.CreateDirectory(_dir);
        string file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        using var log = Debug.Capture();
        // A folder cannot be made beneath an ordinary file, so creating it is sure to fail.
        Assert.Null(PaintingFile.Write(Path.Combine(file, "below"), When, 0, new byte[] { 1 }));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/kid/Bilder")]
    [InlineData("XDG_PICTURES_DIR=\"/mnt/pics\"", "/mnt/pics")]
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/Old\"\nXDG_PICTURES_DIR=\"$HOME/New\"", "/home/kid/New")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    [InlineData("XDG_PICTURES_DIRX=\"$HOME/Wrong\"", null)]
    public void ThePicturesFolderIsReadFromTheUserDirsFile(string text, string? expected)
    {
        Directory.CreateDirectory(_dir);
        string file = Path.Combine(_dir, "user-dirs.dirs");
        File.WriteAllText(file, text + "\n");
        // $HOME is replaced by the last argument and an absolute path is kept. A commented line is
        // passed over, and a longer key that merely starts with the wanted one does not match;
        // with no match the result is null.
        Assert.Equal(expected, UserFolders.ReadUserDirs(file, "XDG_PICTURES_DIR", "/home/kid"));
    }

    [Fact]
    public void APngHoldsThePixelsTopRowFirst()
    {
        // Two by two, row 0 (the bottom) red and green, row 1 blue and white.
        var px = new[] { new Color32(255, 0, 0, 255), new Color32(0, 255, 0, 255), new Color32(0, 0, 255, 255), new Color32(255, 255, 255, 255) };
        var png = PngEncoder.Encode(px, 2, 2);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        // The 8-byte signature, the first chunk's length and its type take 16 bytes, so the width
        // is at 16 and the height at 20, high byte first.
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // Two rows of one filter byte and two RGB pixels make 14 bytes; transparency is not
        // written.
        var rows = Inflate(png);
        // Filter byte, then RGB: the top row (blue, white) comes first.
        Assert.Equal(new byte[] { 0, 0, 0, 255, 255, 255, 255, 0, 255, 0, 0, 0, 255, 0 }, rows);
        Assert.True(CrcsHold(png));
    }

    [Fact]
    public void TooFewPixelsForTheSizeAreRefused() =>
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new Color32[3], 2, 2));

    private static byte[] Inflate(byte[] png)
    {
        using var data = new MemoryStream();
        // A chunk is a four-byte length, a four-byte type, the data and a four-byte CRC, hence 12
        // + len to the next. The data of all IDAT chunks is joined, because together they form one
        // zlib stream.
        for (int at = 8; at < png.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT") data.Write(png, at + 8, len);
            at += 12 + len;
        }
        // The stream stands at its end after writing, so it must go back before it is read.
        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        using var output = new MemoryStream();
        z.CopyTo(output);
        return output.ToArray();
    }

    // Bit by bit, the way the PNG standard defines it.
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            c ^= b;
            // Shifts one bit out to the right and applies the polynomial, in its bit-reversed
            // form, when that bit was 1.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    private static bool CrcsHold(byte[] png)
    {
        for (int at = 8; at < png.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + len));
            // The CRC covers the chunk's type and data but not its length: 4 + len bytes starting
            // at the type.
            if (Crc32(png.AsSpan(at + 4, 4 + len)) != stored) return false;
            at += 12 + len;
        }
        return true;
    }
}
