using Mindsprout.Games.MusicTiles;
using Mindsprout.Tests.Engine;

namespace Mindsprout.Tests.Games.MusicTiles;

/// <summary>The instrument sets are in tune: each note file sounds its note of the C major scale.</summary>
public class MusicTilesSoundTests
{
    private static readonly double[] Scale = { 261.63, 293.66, 329.63, 349.23, 392.00, 440.00, 493.88, 523.25 };

    public static TheoryData<string, int> Notes()
    {
        var d = new TheoryData<string, int>();
        foreach (var (sounds, _) in MT_Scene.InstrumentSets)
            for (int n = 0; n < Scale.Length; n++) d.Add(sounds, n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Notes))]
    public void EachNoteOfAnInstrumentSetSoundsItsPitch(string set, int note)
    {
        var samples = ReadWav(Path.Combine(AppProcess.RepoRoot, "resources", "Audio", "MusicTiles", $"{set}_{note}.wav"), out int rate);
        double f = Pitch(samples, rate);
        // Within a sixth of a semitone.
        Assert.InRange(f / Scale[note], 0.99, 1.01);
    }

    [Fact]
    public void EveryPercussionSetHasItsThreeHits()
    {
        foreach (var (sounds, _) in MT_Scene.PercussionSets)
            for (int n = 0; n < 3; n++)
                Assert.True(File.Exists(Path.Combine(AppProcess.RepoRoot, "resources", "Audio", "MusicTiles", $"{sounds}_{n}.wav")), $"{sounds}_{n}");
    }

    // The strongest repetition period between 100 and 1000 Hz, from 50 ms in (past the attack), refined between samples.
    private static double Pitch(float[] s, int rate)
    {
        int start = rate / 20, n = Math.Min(4096, s.Length - start - rate / 100);
        int minLag = rate / 1000, maxLag = rate / 100;
        double best = double.MinValue;
        int bestLag = minLag;
        var corr = new double[maxLag + 2];
        for (int lag = minLag; lag <= maxLag + 1; lag++)
        {
            double c = 0;
            for (int i = 0; i < n; i++) c += s[start + i] * s[start + i + lag];
            corr[lag] = c;
        }
        // The first lag whose correlation is near the best one: the fundamental, not a multiple of its period.
        double max = corr.Skip(minLag).Take(maxLag - minLag + 1).Max();
        for (int lag = minLag + 1; lag <= maxLag; lag++)
            if (corr[lag] >= 0.9 * max && corr[lag] >= corr[lag - 1] && corr[lag] >= corr[lag + 1]) { bestLag = lag; best = corr[lag]; break; }
        double a = corr[bestLag - 1], b = corr[bestLag], c2 = corr[bestLag + 1];
        double shift = (a - c2) / (2 * (a - 2 * b + c2));
        return rate / (bestLag + (double.IsFinite(shift) ? shift : 0));
    }

    // 16-bit PCM mono WAV samples, -1..1.
    private static float[] ReadWav(string path, out int rate)
    {
        var bytes = File.ReadAllBytes(path);
        int pos = 12;
        rate = 44100;
        while (pos + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            int size = BitConverter.ToInt32(bytes, pos + 4);
            if (id == "fmt ") rate = BitConverter.ToInt32(bytes, pos + 12);
            if (id == "data")
            {
                var s = new float[size / 2];
                for (int i = 0; i < s.Length; i++) s[i] = BitConverter.ToInt16(bytes, pos + 8 + 2 * i) / 32768f;
                return s;
            }
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException(path + " has no data");
    }
}
