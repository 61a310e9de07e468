/*
 * Tests the spoken cheers: which voice files are loaded for a language, and how the next clip is
 * chosen. FeedbackAudios loads a positive and a negative set when it is created and remembers the
 * last index played from each, which the tests read to follow the choice. Two tests cut a set down
 * to reach the small and empty cases, and the last one checks the clips at the sound recorder,
 * beyond the indexes.
 */
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class FeedbackAudiosTests
{
    [Fact]
    public void BothVoiceSetsLoadWhenCreated()
    {
        using var host = EngineHost.CreateHeadless();
        var f = new GameObject("Feedback").AddComponent<FeedbackAudios>();
        Assert.Same(f, FeedbackAudios.Instance);
        // Two clips are the least that lets a cheer differ from the one before.
        Assert.True(f.positiveFeedback.Length >= 2);
        Assert.True(f.negativeFeedback.Length >= 2);
        // -1 means that nothing has been played yet; being no valid index, it doesn't rule out any
        // clip for the first draw.
        Assert.Equal(-1, f.prevRandPos);
        Assert.Equal(-1, f.prevRandNeg);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "English", false)]
    [InlineData(SystemLanguage.Spanish, "Spanish", false)]
    [InlineData(SystemLanguage.French, "French", false)]
    [InlineData(SystemLanguage.German, "German", false)]
    [InlineData(SystemLanguage.Italian, "Italian", false)]
    [InlineData(SystemLanguage.Portuguese, "Portuguese", false)]
    [InlineData(SystemLanguage.Japanese, "English", true)] // no voices of its own: English, said once in the log
    public void TheVoicesSpeakTheChildsLanguage(SystemLanguage language, string folder, bool warns)
    {
        using var host = EngineHost.CreateHeadless();
        var loc = Localization.Create();
        // The language must be set before the component is added, because the voices are chosen
        // when it is created.
        loc.SetLanguage(language);
        using var log = Debug.Capture();
        var f = new GameObject("Feedback").AddComponent<FeedbackAudios>();
        foreach (var (set, clips) in new[] { ("Positive", f.positiveFeedback), ("Negative", f.negativeFeedback) })
        {
            Assert.True(clips.Length >= 2, set);
            // Backslashes are turned round so that the same folder check works on Windows paths.
            Assert.All(clips, c => Assert.Contains($"_VN_voices/{folder}/{set}/", c.FilePath!.Replace('\\', '/')));
        }
        // Compared with the expected value, so the test also fails if a language with its own
        // voices logs the warning.
        Assert.Equal(warns, log.Has(LogLevel.Warning, $"[FeedbackAudios] No Positive voices in {language}; the English ones speak instead"));
        // The lines that go with a text on screen are there in the same language.
        var audios = LocalizedAudios.Create();
        host.Step();
        // The dot after the key ends the file name, so a longer name that starts the same doesn't
        // match and the extension stays open.
        foreach (var key in LocalizedAudios.DefaultClips)
            Assert.Contains($"LocalizedAudios/{folder}/{key}.", audios.Get(key)!.FilePath!.Replace('\\', '/'));
    }

    [Fact]
    public void ACheerNeverRepeatsTheOneBeforeAndEachSetRemembersItsOwn()
    {
        using var host = EngineHost.CreateHeadless();
        Rand.InitState(11);
        var f = new GameObject("Feedback").AddComponent<FeedbackAudios>();
        var seen = new HashSet<int>();
        int lastPos = -1;
        for (int i = 0; i < 300; i++)
        {
            // Positive and negative cheers alternate here, so a memory shared by the two sets
            // would show up as a changed index in the checks below.
            f.PlayPositiveFeedback();
            Assert.NotEqual(lastPos, f.prevRandPos);
            lastPos = f.prevRandPos;
            seen.Add(lastPos);
            int neg = f.prevRandNeg;
            f.PlayNegativeFeedback();
            Assert.NotEqual(neg, f.prevRandNeg);
            Assert.Equal(lastPos, f.prevRandPos);
        }
        // After 300 draws each positive clip must have come up, so avoiding repeats doesn't shut
        // any clip out.
        Assert.Equal(f.positiveFeedback.Length, seen.Count);
    }

    /// <summary>
    /// The pattern is relative, because the first draw is random. With two clips and a start of 1,
    /// the pattern 0, 1, 0 stands for 1, 0, 1. With a single clip the rule against repeats has to
    /// give way.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 1, 0, 1, 0, 1 })]
    [InlineData(1, new[] { 0, 0, 0 })]
    public void SmallSetsAlternateOrRepeatTheirOnlyClip(int size, int[] pattern)
    {
        using var host = EngineHost.CreateHeadless();
        var f = new GameObject("Feedback").AddComponent<FeedbackAudios>();
        f.positiveFeedback = f.positiveFeedback[..size];
        f.PlayPositiveFeedback();
        int start = f.prevRandPos;
        for (int i = 1; i < pattern.Length; i++)
        {
            f.PlayPositiveFeedback();
            // For two clips, 1 - start is the other index; with one clip the pattern holds only
            // zeros and this branch isn't reached.
            Assert.Equal(pattern[i] == pattern[0] ? start : 1 - start, f.prevRandPos);
        }
    }

    [Fact]
    public void AnEmptySetPlaysNothing()
    {
        using var host = EngineHost.CreateHeadless();
        var f = new GameObject("Feedback").AddComponent<FeedbackAudios>();
        f.negativeFeedback = Array.Empty<AudioClip>();
        f.PlayNegativeFeedback();
        // The index is still -1, so nothing was drawn from the empty set and the call returned
        // without an exception.
        Assert.Equal(-1, f.prevRandNeg);
    }

    [Fact]
    public void TheSpokenClipsReachTheSoundEffectsWithoutARepeat()
    {
        using var host = EngineHost.CreateHeadless();
        AudioManager.Create();
        var f = new GameObject("Feedback").AddComponent<FeedbackAudios>();
        var sounds = ((HeadlessBackend)host.Backend).Recorder!;
        // Cleared after the set-up, so that only the cheers below are counted.
        sounds.Clear();
        for (int i = 0; i < 40; i++) f.PlayPositiveFeedback();
        // All forty calls come within one frame, with no step between them, and each must still
        // reach the recorder.
        Assert.Equal(40, sounds.Played.Count);
        // Starts at 1 because each clip is compared with the one before it.
        for (int i = 1; i < sounds.Played.Count; i++)
        {
            Assert.StartsWith("positive_", sounds.Played[i].Clip);
            Assert.NotEqual(sounds.Played[i - 1].Clip, sounds.Played[i].Clip);
        }
    }
}
