/*
 * Exercises AudioManager, its library of named sounds and the app's table of clips on a headless
 * backend. Rig.Build makes a manager from a prefab with two looping music sources, one plain
 * source and a ring of three pitched ones. Tests call the manager, then look at the sources
 * themselves and at the recording device, which lists each sound played and whether it still
 * sounds. The on and off switches live in PlayerPrefs, so a manager built later in the same host
 * starts from what was stored.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class AudioManagerTests
{
    /// <summary>A manager with two music sources, a plain source, three pitched sources and a small library.</summary>
    private sealed class Rig
    {
        public AudioManager Manager = null!;
        public AudioSource[] Music = null!;
        public AudioSource Sfx = null!;
        public AudioSource[] Pitched = null!;
        public AudioClip Loop = null!, Jingle = null!, Pop = null!;

        public static Rig Build()
        {
            // The clips are loaded before the prefab runs because its factory puts them into the
            // library.
            var r = new Rig
            {
                Loop = Resources.Load<AudioClip>("Audio/Music/menu_loop")!,
                Jingle = Resources.Load<AudioClip>("Audio/Jingles/victory")!,
                Pop = Resources.Load<AudioClip>("Audio/Sfx/pop")!,
            };
            var prefab = new Prefab("Audio", parent =>
            {
                var go = new GameObject("Audio", parent);
                var lib = go.AddComponent<AudioLibrary>();
                // Four entries for the cases the tests need: no pitch range, a range of 0.9 to
                // 1.1, no clip, and a music clip with its own volume of 0.8. "plain" and "wobbly"
                // share the victory clip, so a count by clip name covers both.
                lib.audioAssets.Add(new AudioAsset("plain", r.Jingle, new AudioOptions(0.5f)));
                lib.audioAssets.Add(new AudioAsset("wobbly", r.Jingle, new AudioOptions(1f, 0.9f, 1.1f)));
                lib.audioAssets.Add(new AudioAsset("silent", (AudioClip?)null));
                lib.audioAssets.Add(new AudioAsset("theme", r.Loop, new AudioOptions(0.8f)));
                r.Music = new[] { Source(go, "M1", true), Source(go, "M2", true) };
                r.Sfx = Source(go, "Sfx", false);
                r.Pitched = new[] { Source(go, "P1", false), Source(go, "P2", false), Source(go, "P3", false) };
                r.Manager = go.AddComponent<AudioManager>();
                // The library and sources are handed over inside the factory, as part of building
                // the object, so no test sees a manager without them.
                r.Manager.SetUp(lib, r.Music, r.Sfx, r.Pitched);
                return go;
            });
            prefab.Instantiate();
            return r;
        }

        /// <summary>
        /// Gives each source a child object of its own, so the manager's object carries none of
        /// them. Music loops and effects end by themselves.
        /// </summary>
        private static AudioSource Source(GameObject parent, string name, bool loop)
        {
            var s = new GameObject(name, parent.transform).AddComponent<AudioSource>();
            s.loop = loop;
            return s;
        }
    }

    /// <summary>
    /// Works only with a host made by CreateHeadless, since the cast needs that backend.
    /// </summary>
    private static RecordingAudioDevice Recorder(EngineHost host) => ((HeadlessBackend)host.Backend).Recorder!;

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void SwitchesAreOnWhenMissingOrOne(int? stored, bool on)
    {
        using var host = EngineHost.CreateHeadless();
        // Null writes nothing and so tests the missing key. The values are stored before the rig
        // is built, because the manager takes its switches from them.
        if (stored is int v)
            foreach (var key in new[] { "Audio", "Sfx", "Music" }) PlayerPrefs.SetInt(key, v);
        Assert.Equal(on, AudioManager.IsAudioEnabled());
        Assert.Equal(on, AudioManager.IsSfxEnabled());
        Assert.Equal(on, AudioManager.IsMusicEnabled());
        var rig = Rig.Build();
        Assert.Equal(on, rig.Manager.audioEnabled);
        Assert.Equal(on, rig.Manager.sfxEnabled);
        Assert.Equal(on, rig.Manager.musicEnabled);
        // The switches must reach all six sources: three pitched, one plain and two for music.
        Assert.All(rig.Pitched.Append(rig.Sfx).Concat(rig.Music), s => Assert.Equal(on, s.enabled));
    }

    [Fact]
    public void SetAudioAlwaysStoresAndRaisesWhileTheOthersSkipNoChange()
    {
        using var host = EngineHost.CreateHeadless();
        var rig = Rig.Build();
        var m = rig.Manager;
        var raised = new List<string>();
        m.OnSetAudio += v => raised.Add("audio " + v);
        m.OnSetSFX += v => raised.Add("sfx " + v);
        m.OnSetMusic += v => raised.Add("music " + v);

        // Both switches are on already, so these calls neither raise an event nor write a key. The
        // missing keys show that nothing was stored, which a value of 1 could not tell from the
        // default.
        m.SetSFX(true);
        m.SetMusic(true);
        Assert.Empty(raised);
        Assert.False(PlayerPrefs.HasKey("Sfx"));
        Assert.False(PlayerPrefs.HasKey("Music"));

        // SetAudio stores and raises even without a change, but with effects and music already on
        // it leaves their keys unwritten.
        m.SetAudio(true);
        Assert.Equal(new[] { "audio True" }, raised);
        Assert.Equal(1, PlayerPrefs.GetInt("Audio", -1));
        Assert.False(PlayerPrefs.HasKey("Sfx"));

        raised.Clear();
        // ToggleAudio returns the new state. Turning audio off carries effects and music with it,
        // and their events come before audio's own, an order listeners may see.
        Assert.False(m.ToggleAudio());
        Assert.Equal(new[] { "sfx False", "music False", "audio False" }, raised);
        foreach (var key in new[] { "Audio", "Sfx", "Music" }) Assert.Equal(0, PlayerPrefs.GetInt(key, -1));
        Assert.False(AudioManager.IsAudioEnabled());
    }

    [Fact]
    public void AFreshManagerAfterAudioOffStartsWithItsSourcesDisabled()
    {
        using var host = EngineHost.CreateHeadless();
        Rig.Build().Manager.SetAudio(false);
        // The second manager shares only the stored switches with the first, so its disabled
        // sources prove that they are read again at the start.
        var second = Rig.Build();
        Assert.False(second.Manager.audioEnabled);
        Assert.All(second.Pitched.Append(second.Sfx).Concat(second.Music), s => Assert.False(s.enabled));
    }

    [Fact]
    public void PitchedSoundsTakeTheRingInTurnAndTheFourthReusesTheFirst()
    {
        using var host = EngineHost.CreateHeadless();
        var rec = Recorder(host);
        var rig = Rig.Build();
        rig.Manager.PlaySound(rig.Jingle, 1.1f, 1f);
        rig.Manager.PlaySound(rig.Jingle, 1.2f, 1f);
        rig.Manager.PlaySound(rig.Jingle, 1.3f, 1f);
        Assert.Equal(new[] { 1.1f, 1.2f, 1.3f }, rig.Pitched.Select(p => p.pitch).ToArray());
        Assert.All(rig.Pitched, p => Assert.True(p.isPlaying));

        // With three sources the fourth call comes round to index 0. The new sound is laid over
        // the old one instead of cutting it off, so four sounds play on three sources, and the
        // pitch, which belongs to the source, changes for both.
        rig.Manager.PlaySound(rig.Jingle, 1.4f, 1f);
        Assert.Equal(1.4f, rig.Pitched[0].pitch);
        // the first source's earlier sound hears the new pitch too
        Assert.Equal(1.4f, rec.Played[0].Pitch);
        Assert.Equal(4, rec.Playing.Count());
        Assert.False(rig.Sfx.isPlaying);
    }

    [Fact]
    public void LibrarySoundsPickThePlainOrAPitchedSourceByTheirRange()
    {
        using var host = EngineHost.CreateHeadless();
        var rec = Recorder(host);
        var rig = Rig.Build();
        // An odd pitch on the plain source shows that a sound without a range leaves that source's
        // pitch alone.
        rig.Sfx.pitch = 0.7f;
        rig.Manager.PlaySound("plain", 0.5f);
        Assert.True(rig.Sfx.isPlaying);
        Assert.Equal(0.7f, rig.Sfx.pitch);
        // The call's volume is multiplied by the entry's own: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, rec.Played[0].Volume, 4);

        rig.Manager.PlaySound("wobbly", 1f);
        Assert.True(rig.Pitched[0].isPlaying);
        // The pitch is picked within the entry's range, so only its limits can be checked.
        Assert.InRange(rig.Pitched[0].pitch, 0.9f, 1.1f);

        // With three arguments the middle one is the pitch, which sends even a "plain" entry to
        // the ring, here to the next source, index 1.
        rig.Manager.PlaySound("plain", 2f, 1f);
        Assert.Equal(2f, rig.Pitched[1].pitch);
    }

    [Fact]
    public void StopAllSoundsSparesThePlainSourceMusicAndJingles()
    {
        using var host = EngineHost.CreateHeadless();
        var rig = Rig.Build();
        var m = rig.Manager;
        m.PlayMusic(rig.Loop, 1f);
        m.PlayMusicOneShot(rig.Jingle, 1f);
        m.PlaySound("plain", 1f);
        m.PlaySound("wobbly", 1f);
        // A manual source belongs to the caller, so StopAllSounds has to leave it playing.
        var manual = m.PlayManualSound(rig.Pop, true);
        manual.Play();

        m.StopAllSounds();
        Assert.False(rig.Pitched[0].isPlaying);
        Assert.True(rig.Sfx.isPlaying);
        Assert.True(m.activeMusicJuke!.isPlaying);
        Assert.True(manual.isPlaying);
        // Three victory sounds were started: the jingle, "plain" and "wobbly". Only "wobbly" was
        // on a pitched source, so two remain.
        Assert.Equal(2, Recorder(host).Playing.Count(s => s.Clip == "victory"));

        // nothing that touches the music reaches the jingle either
        m.StopMusic();
        m.SetMusic(false);
        Assert.Equal(2, Recorder(host).Playing.Count(s => s.Clip == "victory"));
    }

    [Fact]
    public void MusicAlternatesAndRestartsTheSameClipOnTheOtherSource()
    {
        using var host = EngineHost.CreateHeadless();
        var rec = Recorder(host);
        var rig = Rig.Build();
        var m = rig.Manager;
        m.PlayMusic(rig.Loop, 0.6f);
        Assert.Same(rig.Music[0], m.activeMusicJuke);
        Assert.Equal(0.6f, rig.Music[0].volume);
        m.PlayMusic(rig.Loop, 1f);
        Assert.Same(rig.Music[1], m.activeMusicJuke);
        // The source left behind is stopped and disabled, so the two copies of the loop never
        // overlap: two starts are recorded but one sounds.
        Assert.False(rig.Music[0].enabled);
        Assert.False(rig.Music[0].isPlaying);
        Assert.Single(rec.Playing);
        Assert.Equal(2, rec.Count("menu_loop"));

        m.StopMusic();
        Assert.Null(m.activeMusicJuke);
        Assert.Empty(rec.Playing);
        // A second stop with no active music must pass without an error and must not disturb the
        // turn.
        m.StopMusic();
        m.PlayMusic("theme", 0.5f);
        // The turn carries on across the stop, from the second source back to the first. The
        // volume is the call's 0.5 times the entry's 0.8.
        Assert.Same(rig.Music[0], m.activeMusicJuke);
        Assert.Equal(0.4f, rig.Music[0].volume, 4);
    }

    [Fact]
    public void MutedMusicRunsOnAndIsHeardAgainWhereItGotTo()
    {
        using var host = EngineHost.CreateHeadless();
        var rec = Recorder(host);
        var rig = Rig.Build();
        rig.Manager.PlayMusic(rig.Loop, 1f);
        rig.Manager.SetMusic(false);
        host.RunFor(0.5f);
        // Keeps hold of one recorded sound, so the checks after switching back on concern the same
        // playback and not a new start.
        var s = rec.Last("menu_loop")!;
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Volume);
        rig.Manager.SetMusic(true);
        Assert.Equal(1f, s.Volume);
        // Half a second passed while muted; 0.45 leaves a little room for frame timing. Pausing
        // instead of muting would leave the time near zero.
        Assert.True(rig.Manager.activeMusicJuke!.time >= 0.45f);
    }

    [Fact]
    public void MusicSwitchedBackOnStaysSilentUntilTheNextPlayMusic()
    {
        using var host = EngineHost.CreateHeadless();
        // The switch is off before the manager exists, unlike in the test above, so the loop never
        // begins and there is no silent playback to bring back.
        PlayerPrefs.SetInt("Music", 0);
        var rec = Recorder(host);
        var rig = Rig.Build();
        rig.Manager.PlayMusic(rig.Loop, 1f);
        rig.Manager.PlayMusicOneShot(rig.Jingle, 1f);
        Assert.Empty(rec.Played);

        rig.Manager.SetMusic(true);
        host.RunFor(0.2f);
        Assert.Empty(rec.Played);
        // PlayMusic still picked an active source while music was off, so the source is set
        // although nothing sounds.
        Assert.False(rig.Manager.activeMusicJuke!.isPlaying);

        rig.Manager.PlayMusic(rig.Loop, 1f);
        Assert.True(rec.Last("menu_loop")!.IsPlaying);
    }

    [Fact]
    public void ManualSourcesComeReadyButIdleAndIgnoreTheEffectSwitch()
    {
        using var host = EngineHost.CreateHeadless();
        var rig = Rig.Build();
        rig.Manager.SetSFX(false);
        // The effect switch silences ordinary sounds, which makes the manual source's playing
        // below a real exception.
        rig.Manager.PlaySound(rig.Pop, 1f);
        Assert.Empty(Recorder(host).Played);

        var manual = rig.Manager.PlayManualSound(rig.Pop, true);
        Assert.Same(rig.Pop, manual.clip);
        Assert.True(manual.loop);
        Assert.False(manual.isPlaying);
        // The source is a component on the manager's own object, so deleting it must remove the
        // component alone and not the object.
        Assert.Same(rig.Manager.gameObject, manual.gameObject);
        manual.Play();
        Assert.True(manual.isPlaying);

        rig.Manager.DeleteManualAudioSource(manual);
        // The removal is complete only after a step. The variable still holds a C# reference, so
        // the check uses the engine's == operator, which treats a destroyed object as null.
        host.Step();
        Assert.True(manual == null);
        Assert.Empty(Recorder(host).Playing);
    }

    [Fact]
    public void MissingAssetsWarnWithTheirIdAndPlayNothing()
    {
        using var host = EngineHost.CreateHeadless();
        var rig = Rig.Build();
        using var log = Debug.Capture();
        rig.Manager.PlaySound("nope", 1f);
        rig.Manager.PlaySound("silent", 1f);
        rig.Manager.PlayMusic("nope", 1f);
        rig.Manager.PlayPitchedSound("silent", 1f);
        // Each id is asked for twice, by two different methods, so the counts of 2 show that
        // effects, music and pitched sounds all warn.
        Assert.Equal(2, log.Count("Audio asset \"nope\" doesn't exist."));
        Assert.Equal(2, log.Count("Audio asset \"silent\" clip is null."));
        Assert.Empty(Recorder(host).Played);
        // The failed PlayMusic must not claim a music source.
        Assert.Null(rig.Manager.activeMusicJuke);
    }

    /// <summary>
    /// The entries a, b, a, c are read in order and reading ends at the second a. The first a and b
    /// stay usable, but c is never reached, so asking for it gives null and the usual warning.
    /// </summary>
    [Fact]
    public void ARepeatedNameEndsTheLibraryThere()
    {
        using var host = EngineHost.CreateHeadless();
        var clip = Resources.Load<AudioClip>("Audio/Sfx/pop")!;
        var go = new Prefab("Lib", p =>
        {
            var g = new GameObject("Lib", p);
            var lib = g.AddComponent<AudioLibrary>();
            lib.audioAssets.Add(new AudioAsset("a", clip));
            lib.audioAssets.Add(new AudioAsset("b", clip));
            lib.audioAssets.Add(new AudioAsset("a", clip));
            lib.audioAssets.Add(new AudioAsset("c", clip));
            return g;
        }).Instantiate();
        var library = go.GetComponent<AudioLibrary>()!;
        using var log = Debug.Capture();
        Assert.NotNull(library.Get("a"));
        Assert.NotNull(library.Get("b"));
        Assert.Null(library.Get("c"));
        Assert.True(log.Has("Audio asset \"c\" doesn't exist."));
    }

    [Fact]
    public void TheAppTableNamesAClipForEveryId()
    {
        using var host = EngineHost.CreateHeadless();
        var manager = AudioManager.Create();
        Assert.Same(manager, AudioManager.Instance);
        using var log = Debug.Capture();
        // Reading each clip loads it, and a path that can't be loaded would show as null or leave
        // a message in the log, which must stay empty.
        foreach (var asset in AudioTable.CreateAssets())
            Assert.True(asset.clip != null, asset.name);
        Assert.Empty(log.Entries);
        var root = host.ResourceStore.Root!;
        // Turns each file into the form the table uses: relative to the resource root, without
        // extension and with forward slashes, such as Audio/Sfx/pop.
        var onDisk = Directory.GetFiles(Path.Combine(root, "Audio"), "*.*", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null)!.Replace('\\', '/'))
            .OrderBy(x => x).ToArray();
        var named = AudioTable.CreateAssets().Select(a => a.path!).OrderBy(x => x).ToArray();
        // Sorted lists must match entry for entry, so this fails for a file the table lacks, for a
        // table path without a file, and for a path named twice. A new sound needs both its file
        // and its entry.
        Assert.Equal(onDisk, named);
        manager.PlaySound("click", 1f);
        manager.PlayMusic("menu_loop", 1f);
        Assert.Equal(2, Recorder(host).Playing.Count());
    }
}
