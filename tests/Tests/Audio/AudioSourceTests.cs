/*
 * Checks AudioSource without a sound card. Sources play through the headless backend, whose
 * recorder keeps what was started and shows what is still playing, with volume, pitch and pause
 * state. Most tests get the host and recorder from Host, create a source, call it, and move time
 * with RunFor or RunUntil. The clips are real resources, so waiting times are taken from their
 * lengths.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose of it, which is why tests put it in a
    /// using variable straight away.
    /// </summary>
    private static (EngineHost host, RecordingAudioDevice rec) Host()
    {
        var host = EngineHost.CreateHeadless();
        return (host, ((HeadlessBackend)host.Backend).Recorder!);
    }

    private static AudioSource Source(string name = "Speaker") => new GameObject(name).AddComponent<AudioSource>();

    [Theory]
    [InlineData("Audio/Sfx/click", false)]
    [InlineData("Audio/Jingles/victory", false)]
    [InlineData("Audio/Music/menu_loop", true)]
    public void ClipLengthIsKnownWithoutASoundCard(string path, bool streamed)
    {
        using var host = EngineHost.CreateHeadless();
        var clip = Resources.Load<AudioClip>(path);
        Assert.NotNull(clip);
        Assert.True(clip!.length > 0.01f, $"length {clip.length}");
        Assert.Equal(streamed, clip.IsStreamed);
    }

    [Fact]
    public void OneShotsOverlapAndStopWithTheirSource()
    {
        var (host, rec) = Host();
        using var _ = host;
        var src = Source();
        var pop = Resources.Load<AudioClip>("Audio/Sfx/pop")!;
        src.PlayOneShot(pop, 0.5f);
        src.PlayOneShot(pop);
        Assert.Equal(2, rec.Playing.Count());
        Assert.True(src.isPlaying);
        // Played also keeps the sounds that have ended, in the order they started, while Playing
        // holds only the current ones. The second call gave no volume, so only the first is
        // checked against 0.5.
        Assert.All(rec.Played, s => Assert.True(s.OneShot));
        Assert.Equal(0.5f, rec.Played[0].Volume);

        src.Stop();
        Assert.False(src.isPlaying);
        Assert.Empty(rec.Playing);
    }

    [Fact]
    public void IsPlayingFollowsTheClipLength()
    {
        var (host, rec) = Host();
        using var _ = host;
        var src = Source();
        src.clip = Resources.Load<AudioClip>("Audio/Jingles/victory")!;
        src.Play();
        float len = src.clip.length;
        host.RunFor(len * 0.5f);
        Assert.True(src.isPlaying);
        Assert.True(src.time > 0);
        // RunUntil returns whether the condition came true within the limit, so a source that
        // never stops fails here after one extra second.
        Assert.True(host.RunUntil(() => !src.isPlaying, len + 1));
        // The other side of the check: the source must not stop early, with 0.05 s allowed for
        // frame steps.
        Assert.True(Time.unscaledTime >= len - 0.05f);
        Assert.False(rec.Last("victory")!.IsPlaying);
    }

    [Fact]
    public void ALoopingClipGoesOnPastItsEnd()
    {
        var (host, rec) = Host();
        using var _ = host;
        var src = Source();
        src.clip = Resources.Load<AudioClip>("Audio/Sfx/tick")!;
        src.loop = true;
        src.Play();
        // Over three lengths on, the source still plays, and its time has wrapped to stay below
        // one clip length.
        host.RunFor(src.clip.length * 3 + 0.1f);
        Assert.True(src.isPlaying);
        Assert.True(rec.Last("tick")!.Loop);
        Assert.True(src.time < src.clip.length);
    }

    [Fact]
    public void PitchAndVolumeChangesReachWhatIsPlaying()
    {
        var (host, rec) = Host();
        using var _ = host;
        var src = Source();
        src.PlayOneShot(Resources.Load<AudioClip>("Audio/Jingles/victory"));
        // Set after the one-shot began, so the new values must reach the sound already playing.
        src.pitch = 1.5f;
        src.volume = 0.25f;
        var s = rec.Last("victory")!;
        Assert.Equal(1.5f, s.Pitch);
        Assert.Equal(0.25f, s.Volume);
        src.mute = true;
        // Mute only brings the volume to zero; the sound goes on playing.
        Assert.Equal(0f, s.Volume);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void ADisabledSourceIsSilentAndDisablingStopsIt()
    {
        var (host, rec) = Host();
        using var _ = host;
        var src = Source();
        var clip = Resources.Load<AudioClip>("Audio/Jingles/victory")!;
        src.clip = clip;
        src.enabled = false;
        src.Play();
        src.PlayOneShot(clip);
        // A disabled source passes nothing to the device, so even the list of started sounds stays
        // empty.
        Assert.Empty(rec.Played);
        Assert.False(src.isPlaying);

        src.enabled = true;
        src.Play();
        Assert.True(src.isPlaying);
        // Switching off the object has the same effect as disabling the source: the sound is
        // stopped.
        src.gameObject.SetActive(false);
        Assert.False(src.isPlaying);
        Assert.Empty(rec.Playing);
    }

    [Fact]
    public void PauseHoldsThePosition()
    {
        var (host, _) = Host();
        using var __ = host;
        var src = Source();
        src.clip = Resources.Load<AudioClip>("Audio/Jingles/victory")!;
        src.Play();
        host.RunFor(0.2f);
        src.Pause();
        float at = src.time;
        host.RunFor(0.5f);
        Assert.False(src.isPlaying);
        // Exact equality, because half a second of running must not move a paused source at all.
        Assert.Equal(at, src.time);
        src.UnPause();
        host.RunFor(0.1f);
        Assert.True(src.isPlaying);
        Assert.True(src.time > at);
    }

    [Fact]
    public void AMinimisedWindowHoldsEverySoundAndKeepsASourcesOwnPause()
    {
        var (host, rec) = Host();
        using var _ = host;
        var music = Source("Music");
        music.clip = Resources.Load<AudioClip>("Audio/Music/menu_loop")!;
        music.loop = true;
        music.Play();
        var paused = Source("Paused");
        paused.clip = Resources.Load<AudioClip>("Audio/Jingles/victory")!;
        paused.Play();
        paused.Pause();
        host.RunFor(0.5f);
        float at = music.time;

        ((HeadlessBackend)host.Backend).IsMinimized = true;
        // The hold takes effect when the host runs a frame, so one step is needed after each
        // change of the window state.
        host.Step();
        var pop = Resources.Load<AudioClip>("Audio/Sfx/pop")!;
        music.PlayOneShot(pop); // started while away: it waits with the rest
        paused.UnPause();       // the source's own pause ends, but nothing is heard while minimised
        host.RunFor(2f);
        Assert.All(rec.Playing, s => Assert.True(s.Paused, s.ToString()));
        Assert.Equal(at, music.time);
        // A source held by the window still reports that it is playing, unlike one paused by its
        // own Pause.
        Assert.True(music.isPlaying, "held, not stopped: nothing starts the music again");

        // Renews the source's own pause before the window returns. Restoring must lift only the
        // window's hold, so the jingle stays paused while the music and the pop go on.
        paused.Pause();
        ((HeadlessBackend)host.Backend).IsMinimized = false;
        host.Step();
        Assert.Equal(new[] { false, true, false }, rec.Playing.Select(s => s.Paused)); // music, the paused jingle, the pop
        Assert.Equal(at, music.time);
        host.RunFor(0.5f);
        Assert.True(music.time > at);
    }

    [Fact]
    public void PlayRestartsTheMainClipButSparesOneShots()
    {
        var (host, rec) = Host();
        using var _ = host;
        var src = Source();
        src.clip = Resources.Load<AudioClip>("Audio/Jingles/victory")!;
        src.Play();
        src.PlayOneShot(Resources.Load<AudioClip>("Audio/Jingles/defeat"));
        src.Play();
        Assert.Equal(2, rec.Count("victory"));
        // The second Play ended the first victory and started a new one, which now comes after
        // defeat because Playing is in starting order.
        Assert.Equal(new[] { "defeat", "victory" }, rec.Playing.Select(s => s.Clip).ToArray());
    }

    [Fact]
    public void ClipAtPointRemovesItsObjectWhenDone()
    {
        var (host, rec) = Host();
        using var _ = host;
        var clip = Resources.Load<AudioClip>("Audio/Sfx/pop")!;
        var src = AudioSource.PlayClipAtPoint(clip, Vector3.Zero, 0.7f);
        var go = src.gameObject;
        Assert.Equal(0.7f, rec.Last("pop")!.Volume);
        // The variable go is never reassigned, so this turns true only because a destroyed object
        // compares equal to null.
        Assert.True(host.RunUntil(() => go == null, clip.length + 1));
        Assert.Empty(rec.Playing);
    }

    [Fact]
    public void ASilentDeviceTakesEveryCall()
    {
        using var host = EngineHost.CreateHeadless();
        ((HeadlessBackend)host.Backend).Audio = new SilentAudioDevice();
        // The silent device is already in place when the source is created. The calls that follow
        // must not throw, and after Stop the source must report that it is not playing.
        var src = Source();
        src.clip = Resources.Load<AudioClip>("Audio/Sfx/click")!;
        src.Play();
        src.PlayOneShot(src.clip);
        src.pitch = 2;
        src.Pause();
        src.UnPause();
        host.RunFor(1);
        src.Stop();
        Assert.False(src.isPlaying);
    }
}
