using System.Globalization;
using Mindsprout.Monkey;
using Mindsprout.Platform;
using Mindsprout.Platform.Ads;
using Sprout;
using Xunit.Abstractions;

namespace Mindsprout.Tests.Perf;

/// <summary>
/// Every game the registry builds, visited again and again from the menu with random play: once each game has been
/// seen, the heap after a full collection stays where it is. The later rounds must not keep more than a small
/// allowance, whatever the first ones kept (pictures made once, tables worked out on first use).
/// </summary>
public class GameVisitMemoryTests
{
    // Rounds 2..K warm up (what random play meets first in a later round is made once too); K+1..2K are measured.
    private const int K = 4;
    // Far below what one game scene kept alive costs (a few hundred KB) or a kilobyte kept a visit over the measured
    // rounds, above what a collection leaves over from run to run.
    private const long AllowedBytes = 48 * 1024;

    private readonly ITestOutputHelper _out;

    public GameVisitMemoryTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void RepeatedVisitsOfEveryGameKeepNoMoreManagedMemory()
    {
        var report = MonkeyRun.Run(new MonkeyOptions
        {
            Seed = 20261228,
            SecondsPerGame = 0.5,
            Rounds = 2 * K,
            // The bounded records of a long session (the services' journal, the simulated SDK calls, the sounds
            // played) fill up over hundreds of visits: filled at once, their growth is not taken for a leak.
            AfterRound = round => { if (round == 1) FillBoundedRecords(); },
        });
        _out.WriteLine(report.ToString());
        var kept = report.ManagedBytesAfterRound;
        _out.WriteLine(string.Join(", ", kept.Select(b => (b / 1024).ToString(CultureInfo.InvariantCulture) + " KB")));
        Assert.Equal(2 * K, kept.Count);
        Assert.False(report.Failed, report.ToString());
        long warmUp = kept[K - 1] - kept[0], measured = kept[2 * K - 1] - kept[K - 1];
        Assert.True(measured <= AllowedBytes,
            $"rounds {K + 1}..{2 * K} kept {measured / 1024} KB more (rounds 2..{K}: {warmUp / 1024} KB), over {report.Visits / (2 * K) * K} visits");
    }

    // Copies of what the first round wrote, text and all, so that the later entries that push them out weigh the same.
    private static void FillBoundedRecords()
    {
        var journal = ServiceSession.Current.Journal;
        var written = journal.Entries.ToArray();
        for (int i = 0; i < ServiceJournal.MaxKept; i++)
        {
            var e = written[i % written.Length];
            journal.Write(Copy(e.Service), Copy(e.Kind), Copy(e.Name), e.Data.Select(kv => KeyValuePair.Create(Copy(kv.Key), Copy(kv.Value))).ToList());
        }
        var calls = AdsSimulator.Current.Calls;
        var made = calls.Entries;
        for (int i = 0; i < SimCallLog.MaxKept; i++) calls.Add(Copy(made[i % made.Count]));
        var recorder = ((HeadlessBackend)EngineHost.Current!.Backend).Recorder!;
        var pop = Resources.Load<AudioClip>("Audio/Sfx/pop")!;
        for (int i = 0; i < RecordingAudioDevice.MaxKept; i++) recorder.Stop(recorder.Start(pop, 1f, 1f, loop: false, oneShot: true));
    }

    // A text the code spells out is shared by every entry; one made at run time is each entry's own.
    private static string Copy(string s) => string.IsInterned(s) ?? new string(s.AsSpan());
}
