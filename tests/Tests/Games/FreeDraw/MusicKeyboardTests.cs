/*
 * Checks the piano that opens over the free-drawing screen: when a key plays or stays locked, what
 * a sweep of the finger does, and how closing it gives the painting back. Most tests start from
 * Opened, which taps the piano button; Key then finds a key by its path and Centre gives the
 * screen point to touch. The last test needs no screen: it measures the pitch of the note files
 * themselves with NoteFile, ResourcesDir and Pitch.
 */
using System.Numerics;
using Mindsprout.Games.FreeDraw;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.FreeDraw;

public class MusicKeyboardTests
{
    /// <summary>
    /// Looked up afresh on each call, so it works only while the drawing scene is loaded and throws
    /// if the key is not there.
    /// </summary>
    private static TeclaMusicalScript Key(int i) => GameObject.Find("PaintCanvas/Keyboard/Card/Keys/Key" + i)!.GetComponent<TeclaMusicalScript>()!;

    private static Vector2 Centre(int i) => ((RectTransform)Key(i).transform).ScreenCenter;

    /// <summary>
    /// The caller owns the returned screen and must dispose it.
    /// </summary>
    private static FreeDrawScreen Opened()
    {
        var s = new FreeDrawScreen();
        MenuRun.Tap(s.Host, "PaintCanvas/TopBar/PianoButton");
        Assert.True(s.M.KeyboardOpen);
        return s;
    }

    [Fact]
    public void AKeyTouchedAgainWhileItsAnimationRunsPlaysNothingAndAfterItPlaysAgain()
    {
        using var s = Opened();
        MenuRun.TapAt(s.Host, Centre(3));
        Assert.Equal(1, Key(3).Played);
        Assert.True(Key(3).lockNota);
        MenuRun.TapAt(s.Host, Centre(3));
        Assert.Equal(1, Key(3).Played);
        s.Host.RunFor(FD_Keyboard.PressSeconds + 0.05f);
        Assert.False(Key(3).lockNota);
        MenuRun.TapAt(s.Host, Centre(3));
        Assert.Equal(2, Key(3).Played);
    }

    [Theory]
    // With its animation the key unlocks when the animation ends; a key whose animation never reports (none at all
    // here) still unlocks after its own time.
    [InlineData(true, FD_Keyboard.PressSeconds)]
    [InlineData(false, 0.6f)]
    public void ALockedKeyAlwaysBecomesPlayableAgain(bool animationReports, float unlocksAfter)
    {
        using var s = Opened();
        var key = Key(0);
        // Without an animation nothing reports its end, so only the key's own time can unlock it.
        if (!animationReports) key.anim = null;
        key.TocarNota();
        Assert.True(key.lockNota);
        // Checked 0.1 s before and 0.1 s after the expected moment: for 0.6 s, still locked at 0.5
        // and free at 0.7.
        s.Host.RunFor(unlocksAfter - 0.1f);
        Assert.True(key.lockNota);
        s.Host.RunFor(0.2f);
        Assert.False(key.lockNota);
    }

    [Fact]
    public void AFingerSweptAcrossTheKeysPlaysEachKeyOnceAndEachNoteEffectGoesByItself()
    {
        using var s = Opened();
        var y = Centre(0).Y;
        s.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, new Vector2(Centre(0).X, y)));
        s.Host.Step(1 / 60f);
        // Twenty-eight moves over the seven gaps between the keys make four moves a gap, so
        // several land on the same key and must not play it again.
        for (int i = 1; i <= 28; i++)
        {
            var x = Centre(0).X + (Centre(7).X - Centre(0).X) * i / 28f;
            s.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, new Vector2(x, y)));
            // Short frames keep the whole sweep to about 0.23 s, so the first note effects are
            // still there when they are counted.
            s.Host.Step(1 / 120f);
        }
        s.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, new Vector2(Centre(7).X, y)));
        s.Host.Step(1 / 60f);
        for (int i = 0; i < FD_Keyboard.Keys; i++) Assert.Equal(1, Key(i).Played);
        var notes = MusicMiniGameManager.instance!.zonaPArticulas!;
        Assert.Equal(FD_Keyboard.Keys, notes.childCount);
        s.Host.RunFor(1.5f);
        Assert.Equal(0, notes.childCount);
        // Nothing was painted under the keyboard.
        Assert.Empty(s.Strokes());
    }

    [Fact]
    public void ClosingTheKeyboardOrTheBackKeyGivesThePaintingBackAsItWas()
    {
        using var s = new FreeDrawScreen();
        s.Stroke(FreeDrawScreen.OnPicture(-0.5f, 0), FreeDrawScreen.OnPicture(0.5f, 0));
        MenuRun.Tap(s.Host, "PaintCanvas/TopBar/PianoButton");
        Assert.False(s.M.paintable);
        MenuRun.Tap(s.Host, "PaintCanvas/Keyboard/Card/CloseButton");
        Assert.False(s.M.KeyboardOpen);
        // The stroke is still live, neither removed nor flattened by opening and closing the
        // keyboard.
        Assert.Single(s.Strokes());
        Assert.True(s.M.paintable);

        MenuRun.Tap(s.Host, "PaintCanvas/TopBar/PianoButton");
        GameSceneHost.Back(s.Host);
        Assert.False(s.M.KeyboardOpen);
        // With the keyboard open the back key closes only that; the scene stays.
        Assert.Equal(PaintMiniGameScript.Escena, SceneManager.GetActiveScene().name);
        Assert.Single(s.Strokes());
    }

    [Fact]
    public void TheKeyboardsHomeButtonLoadsTheMenuWithoutAnInterstitial()
    {
        using var s = Opened();
        var app = BRV_GameManager.Instance!;
        // Cleared first, so a set flag afterwards would have to come from this button.
        app.m_showInterstitial = false;
        MenuRun.Tap(s.Host, "PaintCanvas/Keyboard/Card/HomeButton");
        s.Host.Step(1 / 60f);
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        Assert.False(app.m_showInterstitial);
    }

    [Fact]
    public void EveryKeySoundsItsOwnNoteUpTheScale()
    {
        // Each key's note file is pitched a step of the major scale above the first key's (to the octave).
        int[] semitones = { 0, 2, 4, 5, 7, 9, 11, 12 };
        double first = Pitch(NoteFile(0));
        // An equal-tempered semitone is a factor of 2^(1/12), about 6%, so a 2% margin cannot take
        // a neighbouring note for the right one. Key 4, seven semitones up, must lie near 1.498,
        // between 1.468 and 1.528.
        for (int i = 1; i < FD_Keyboard.Keys; i++)
            Assert.InRange(Pitch(NoteFile(i)) / first, Math.Pow(2, semitones[i] / 12.0) * 0.98, Math.Pow(2, semitones[i] / 12.0) * 1.02);
    }

    private static string NoteFile(int key) => Path.Combine(ResourcesDir(), "Audio", "Sfx", FD_Keyboard.Notes[key] + ".wav");

    private static string ResourcesDir()
    {
        // Climbs from the test's output folder towards the root until a folder holds
        // resources/Audio; past the root Parent is null and the search ends in the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "resources", "Audio"))) return Path.Combine(d.FullName, "resources");
        throw new DirectoryNotFoundException("resources");
    }

    // The fundamental of a mono 16-bit WAV from the strongest lag of its autocorrelation over the first 0.2 s.
    private static double Pitch(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // In a WAV whose format chunk comes first, the sample rate is at byte 24. The chunks start
        // at byte 12, each with a four-letter name, a four-byte size and then its content.
        int rate = BitConverter.ToInt32(bytes, 24);
        int data = 12;
        while (System.Text.Encoding.ASCII.GetString(bytes, data, 4) != "data") data += 8 + BitConverter.ToInt32(bytes, data + 4);
        // Skips the data chunk's 8-byte header and the first 20 ms at two bytes a sample, then
        // takes 0.2 s: at 44100 Hz, 1764 bytes skipped and 8820 samples read.
        int start = data + 8 + rate / 50 * 2, n = rate / 5;
        var x = new double[n];
        for (int i = 0; i < n; i++) x[i] = BitConverter.ToInt16(bytes, start + 2 * i);
        // The lags span pitches from 2000 down to 150 Hz: at 44100 Hz, 22 to 294 samples. A note
        // outside that range would be misread.
        int minLag = rate / 2000, maxLag = rate / 150, best = minLag;
        double bestScore = double.MinValue;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0;
            // Longer lags add up fewer products, which favours a steady tone's period over its
            // multiples and so keeps the result from falling an octave.
            for (int i = 0; i + lag < n; i++) sum += x[i] * x[i + lag];
            if (sum > bestScore) { bestScore = sum; best = lag; }
        }
        return rate / (double)best;
    }
}
