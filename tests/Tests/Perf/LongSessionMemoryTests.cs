/*
 * Pushes records of a long session past their cap and checks what is left. Each test writes
 * MaxKept + Extra entries to one record, then compares the count and the entries at its ends. The
 * journal must also hold the full history in a file, and the sound recorder must know which voices
 * still play even when their entries are gone.
 */
using Mindsprout.Platform;
using Mindsprout.Platform.Ads;
using Sprout;

namespace Mindsprout.Tests.Perf;

/// <summary>
/// A session that plays for hours keeps only the latest calls and sounds in memory: a record of everything grew the
/// heap by about 2 KB per game played.
/// </summary>
public class LongSessionMemoryTests
{
    /// <summary>
    /// How far past the cap each test writes. Entries are numbered from 0, so after MaxKept + 250
    /// writes the oldest one left is number 250.
    /// </summary>
    private const int Extra = 250;

    [Fact]
    public void ServiceJournalKeepsTheLatestCallsInMemoryAndAllInItsFile()
    {
        var dir = Directory.CreateTempSubdirectory("mindsprout-journal-").FullName;
        try
        {
            using var capture = Debug.Capture();
            var journal = new ServiceJournal(dir);
            for (int i = 0; i < ServiceJournal.MaxKept + Extra; i++) journal.Write("Analytics", "event", "e" + i);

            Assert.Equal(ServiceJournal.MaxKept, journal.Entries.Count);
            Assert.Equal("e" + Extra, journal.Entries[0].Name);
            Assert.Equal("e" + (ServiceJournal.MaxKept + Extra - 1), journal.Entries[^1].Name);
            // The journal has not been closed at this point, so every line must have reached the
            // file by now.
            Assert.Equal(ServiceJournal.MaxKept + Extra, File.ReadLines(journal.FilePath!).Count());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void SimulatedSdkCallLogKeepsTheLatestCalls()
    {
        var log = new SimCallLog();
        for (int i = 0; i < SimCallLog.MaxKept + Extra; i++) log.Add("call " + i);

        Assert.Equal(SimCallLog.MaxKept, log.Entries.Count);
        Assert.Equal("call " + Extra, log.Entries[0]);
        Assert.True(log.Has("call " + (SimCallLog.MaxKept + Extra - 1)));
        Assert.False(log.Has("call 0"));
    }

    [Fact]
    public void RecorderKeepsTheLatestSoundsAndStillKnowsAnOldLoopPlays()
    {
        using var host = EngineHost.CreateHeadless();
        var rec = ((HeadlessBackend)host.Backend).Recorder!;
        var music = Resources.Load<AudioClip>("Audio/Music/menu_loop")!;
        var pop = Resources.Load<AudioClip>("Audio/Sfx/pop")!;
        int loop = rec.Start(music, 1f, 1f, loop: true, oneShot: false);
        int last = 0;
        // Each pop is stopped as soon as it starts, so it fills the record without staying among
        // the playing voices. The loop's own entry is pushed out on the way.
        for (int i = 0; i < RecordingAudioDevice.MaxKept + Extra; i++)
        {
            last = rec.Start(pop, 1f, 1f, loop: false, oneShot: true);
            rec.Stop(last);
        }
        int playingPop = rec.Start(pop, 1f, 1f, loop: false, oneShot: true);

        Assert.Equal(RecordingAudioDevice.MaxKept, rec.Played.Count);
        Assert.Equal(playingPop, rec.Played[^1].Voice);
        Assert.Equal(last, rec.Played[^2].Voice);
        // The loop started long before the latest sounds: it still plays, and comes first.
        Assert.Equal(new[] { loop, playingPop }, rec.Playing.Select(s => s.Voice));
        rec.Stop(loop);
        Assert.Equal(new[] { playingPop }, rec.Playing.Select(s => s.Voice));
    }
}
