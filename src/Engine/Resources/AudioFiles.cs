/*
 * Works out a clip's length, sample rate and channel count from the file's own structure, decoding
 * no sound. Load picks the reader by extension and builds the AudioClip; a reader returns null
 * when it cannot find what it needs, and Load passes that null on.
 */
namespace Sprout;

/// <summary>Reads an audio file's format and length from its header, without an audio device.</summary>
internal static class AudioFiles
{
    /// <summary>Clips longer than this are streamed.</summary>
    public const float StreamAbove = 8f;

    public static AudioClip? Load(string file, string name)
    {
        var ext = Path.GetExtension(file).ToLowerInvariant();
        var info = ext switch
        {
            ".wav" => ReadWav(file),
            ".ogg" => ReadOgg(file),
            _ => null,
        };
        if (info == null) return null;
        var (len, rate, ch) = info.Value;
        return new AudioClip(name, file, len, rate, ch, len > StreamAbove);
    }

    public static (float length, int rate, int channels)? ReadWav(string file)
    {
        using var fs = File.OpenRead(file);
        using var br = new BinaryReader(fs);
        if (fs.Length < 12 || new string(br.ReadChars(4)) != "RIFF") return null;
        br.ReadInt32();
        if (new string(br.ReadChars(4)) != "WAVE") return null;
        int rate = 0, channels = 0, bits = 0;
        long dataBytes = -1;
        while (fs.Position + 8 <= fs.Length)
        {
            var id = new string(br.ReadChars(4));
            uint size = br.ReadUInt32();
            // Chunks are padded to an even length, so a size of 5 moves on 6 bytes.
            long next = fs.Position + size + (size & 1);
            if (id == "fmt ")
            {
                br.ReadInt16();
                channels = br.ReadInt16();
                rate = br.ReadInt32();
                br.ReadInt32();
                br.ReadInt16();
                bits = br.ReadInt16();
            }
            else if (id == "data")
            {
                // A declared size past the end of the file is cut to the bytes present. The walk
                // stops here, so the fmt chunk must come first or the rate stays 0 and the result
                // is null.
                dataBytes = Math.Min(size, fs.Length - fs.Position);
                break;
            }
            fs.Position = next;
        }
        if (rate <= 0 || channels <= 0 || bits <= 0 || dataBytes < 0) return null;
        // At 44100 Hz, 2 channels and 16 bits, a second takes 176400 bytes, so 352800 bytes give 2
        // seconds.
        float len = dataBytes / (float)(rate * channels * (bits / 8));
        return (len, rate, channels);
    }

    public static (float length, int rate, int channels)? ReadOgg(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // Vorbis identification header sits in the first page: "\x01vorbis", version, channels, rate.
        int id = IndexOf(bytes, "\u0001vorbis"u8, 0);
        // The 7-byte marker and 4-byte version put the channels at offset 11 and the rate at 12 to
        // 15, hence 16 bytes.
        if (id < 0 || id + 16 > bytes.Length) return null;
        int channels = bytes[id + 11];
        int rate = BitConverter.ToInt32(bytes, id + 12);
        // The last page's granule position is the total sample count.
        long granule = -1;
        // Scans backwards from the last place a 27-byte page header fits, passing over pages whose
        // position is not positive.
        for (int i = bytes.Length - 27; i >= 0; i--)
        {
            if (bytes[i] == 'O' && bytes[i + 1] == 'g' && bytes[i + 2] == 'g' && bytes[i + 3] == 'S')
            {
                granule = BitConverter.ToInt64(bytes, i + 6);
                if (granule > 0) break;
            }
        }
        if (rate <= 0 || granule <= 0) return null;
        return (granule / (float)rate, rate, channels);
    }

    private static int IndexOf(byte[] hay, ReadOnlySpan<byte> needle, int from)
    {
        int i = hay.AsSpan(from).IndexOf(needle);
        return i < 0 ? -1 : i + from;
    }
}
