/*
 * Plays clips through raylib and gives callers an int voice number, where 0 means nothing was
 * started. Start takes a slot from FreeSound or FreeStream, and an Active record then ties the
 * voice number to that slot until Forget breaks the link. Open has to succeed first, since Start
 * returns 0 and Update does nothing while _open is false. Update has to run regularly, because it
 * refills streams and restarts looping short sounds. Slots stay loaded after their voices end,
 * until ReleaseUnused or Dispose unloads them.
 */
using Raylib_cs;

namespace Sprout;

/// <summary>Sound through raylib: short clips as sounds with aliases for overlaps, long ones streamed; silent without a sound card.</summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Overlapping copies of one short clip beyond this reuse the oldest.</summary>
    private const int MaxAliasesPerClip = 8;

    /// <summary>
    /// One playable copy of a short clip. The first slot in a clip's list owns the samples and the
    /// later ones are aliases that share them.
    /// </summary>
    private sealed class SoundSlot
    {
        public Sound Sound;
        public bool IsAlias;
        public int Voice;       // 0 when free
        public long StartedAt;  // start order, to pick the oldest when all are busy
    }

    /// <summary>
    /// Each slot has its own Music because a stream carries a single play position, so overlapping
    /// plays of one clip need separate streams.
    /// </summary>
    private sealed class StreamSlot
    {
        public Music Music;
        public int Voice;
    }

    /// <summary>
    /// Start sets exactly one of Sound and Stream, so the methods below test both for null to pick
    /// the raylib call.
    /// </summary>
    private sealed class Active
    {
        public AudioClip Clip = null!;
        public SoundSlot? Sound;
        public StreamSlot? Stream;
        public bool Loop, Paused;
    }

    private readonly Dictionary<AudioClip, List<SoundSlot>> _sounds = new();
    private readonly Dictionary<AudioClip, List<StreamSlot>> _streams = new();
    private readonly Dictionary<int, Active> _active = new();
    /// <summary>
    /// Holds the same records as _active, for Update to walk by index. Start and Forget must change
    /// both together.
    /// </summary>
    private readonly List<Active> _activeList = new();
    /// <summary>
    /// Incremented before use, so the first voice is 1 and 0 stays free to mean none. Dispose does
    /// not reset it, so old numbers are not handed out again after a reopen.
    /// </summary>
    private int _next;
    private long _order;
    private bool _open;

    public bool IsAvailable => _open;

    /// <summary>Opens the sound card; with none, logs once and stays silent.</summary>
    public void Open()
    {
        if (_open) return;
        try
        {
            Raylib.InitAudioDevice();
            // raylib can fail to open a device without throwing, so readiness is asked for
            // separately.
            _open = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"[Audio] {e.Message}");
            _open = false;
        }
        if (!_open) Debug.LogWarning("[Audio] No audio device; running silent.");
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        if (!_open || clip.FilePath == null) return 0;
        // Marks the clip as used now; ReleaseUnused keeps clips whose mark is at or above the
        // generation it is given.
        clip.UsedGeneration = SceneResources.Generation;
        var a = new Active { Clip = clip, Loop = loop };
        int id = ++_next;
        if (clip.IsStreamed)
        {
            var slot = FreeStream(clip);
            if (slot == null) return 0;
            slot.Voice = id;
            a.Stream = slot;
            // Music is a struct, so the changed copy must be written back or Update would go on
            // passing the old Looping value.
            var m = slot.Music;
            m.Looping = loop;
            slot.Music = m;
            Raylib.SetMusicVolume(m, volume);
            Raylib.SetMusicPitch(m, pitch);
            Raylib.SeekMusicStream(m, 0);
            Raylib.PlayMusicStream(m);
        }
        else
        {
            var slot = FreeSound(clip);
            if (slot == null) return 0;
            // FreeSound may hand back a slot that is still playing. Its former voice is dropped
            // first, so a late Stop or SetVolume with the old number finds nothing and cannot
            // touch the new sound.
            if (slot.Voice != 0 && _active.TryGetValue(slot.Voice, out var robbed)) Forget(slot.Voice, robbed);
            slot.Voice = id;
            slot.StartedAt = ++_order;
            a.Sound = slot;
            Raylib.SetSoundVolume(slot.Sound, volume);
            Raylib.SetSoundPitch(slot.Sound, pitch);
            Raylib.PlaySound(slot.Sound);
        }
        _active[id] = a;
        _activeList.Add(a);
        return id;
    }

    public void Stop(int voice)
    {
        // The number may be 0 or belong to a voice that already lost its slot; both are ignored.
        if (!_active.TryGetValue(voice, out var a)) return;
        if (a.Sound != null) Raylib.StopSound(a.Sound.Sound);
        if (a.Stream != null) Raylib.StopMusicStream(a.Stream.Music);
        Forget(voice, a);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_active.TryGetValue(voice, out var a)) return;
        a.Paused = paused;
        if (a.Sound != null) { if (paused) Raylib.PauseSound(a.Sound.Sound); else Raylib.ResumeSound(a.Sound.Sound); }
        if (a.Stream != null) { if (paused) Raylib.PauseMusicStream(a.Stream.Music); else Raylib.ResumeMusicStream(a.Stream.Music); }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_active.TryGetValue(voice, out var a)) return;
        if (a.Sound != null) Raylib.SetSoundVolume(a.Sound.Sound, volume);
        if (a.Stream != null) Raylib.SetMusicVolume(a.Stream.Music, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_active.TryGetValue(voice, out var a)) return;
        if (a.Sound != null) Raylib.SetSoundPitch(a.Sound.Sound, pitch);
        if (a.Stream != null) Raylib.SetMusicPitch(a.Stream.Music, pitch);
    }

    public void Seek(int voice, float seconds)
    {
        // Only streams can be moved; for a short sound the call does nothing.
        if (_active.TryGetValue(voice, out var a) && a.Stream != null) Raylib.SeekMusicStream(a.Stream.Music, seconds);
    }

    public void Update()
    {
        if (!_open) return;
        for (int i = 0; i < _activeList.Count; i++)
        {
            var a = _activeList[i];
            // raylib reports a paused sound as not playing, so without this check a paused loop
            // would start again from the beginning.
            if (a.Paused) continue;
            if (a.Stream != null) Raylib.UpdateMusicStream(a.Stream.Music);
            else if (a.Loop && a.Sound != null && !Raylib.IsSoundPlaying(a.Sound.Sound)) Raylib.PlaySound(a.Sound.Sound);
        }
    }

    /// <summary>
    /// Frees the slot only if it still belongs to this voice. Playback is not stopped here; Stop
    /// does that before calling.
    /// </summary>
    private void Forget(int voice, Active a)
    {
        _active.Remove(voice);
        _activeList.Remove(a);
        if (a.Sound != null && a.Sound.Voice == voice) a.Sound.Voice = 0;
        if (a.Stream != null && a.Stream.Voice == voice) a.Stream.Voice = 0;
    }

    // Loaded on first play and kept: the app never loads its whole sound library up front.
    private SoundSlot? FreeSound(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var list))
        {
            var s = Raylib.LoadSound(clip.FilePath!);
            // A failed load is not stored, so the next play of the clip tries the file again.
            if (!Raylib.IsSoundValid(s)) { Debug.LogWarning($"[Audio] Could not load {clip.FilePath}"); return null; }
            list = new List<SoundSlot> { new() { Sound = s } };
            _sounds[clip] = list;
        }
        SoundSlot? oldest = null;
        foreach (var slot in list)
        {
            if (slot.Voice == 0) return slot;
            // A sound the card has finished with is free, even if its voice has not been told yet.
            if (_active.TryGetValue(slot.Voice, out var owner) && !owner.Loop && !owner.Paused && !Raylib.IsSoundPlaying(slot.Sound))
            {
                // For example, if voice 5 has played out, its record goes now and a later Stop(5)
                // does nothing.
                Forget(slot.Voice, owner);
                return slot;
            }
            if (oldest == null || slot.StartedAt < oldest.StartedAt) oldest = slot;
        }
        // The count includes the original, so 8 copies are one loaded sound and seven aliases; a
        // ninth overlapping start takes the slot with the lowest StartedAt.
        if (list.Count < MaxAliasesPerClip)
        {
            var alias = new SoundSlot { Sound = Raylib.LoadSoundAlias(list[0].Sound), IsAlias = true };
            list.Add(alias);
            return alias;
        }
        return oldest;
    }

    /// <summary>
    /// A stream slot becomes free only when its voice is forgotten, so one that has played to its
    /// end stays taken until Stop.
    /// </summary>
    private StreamSlot? FreeStream(AudioClip clip)
    {
        if (!_streams.TryGetValue(clip, out var list)) _streams[clip] = list = new List<StreamSlot>();
        foreach (var slot in list) if (slot.Voice == 0) return slot;
        var m = Raylib.LoadMusicStream(clip.FilePath!);
        if (!Raylib.IsMusicValid(m)) { Debug.LogWarning($"[Audio] Could not stream {clip.FilePath}"); return null; }
        var fresh = new StreamSlot { Music = m };
        list.Add(fresh);
        return fresh;
    }

    /// <summary>
    /// Returns the number of clips unloaded, not slots. With generation 5, a clip last started in 4
    /// may go and one started in 5 stays.
    /// </summary>
    public int ReleaseUnused(int generation)
    {
        if (!_open) return 0;
        int n = 0;
        List<AudioClip>? gone = null;
        foreach (var (clip, list) in _sounds)
        {
            if (clip.UsedGeneration >= generation || list.Exists(s => s.Voice != 0 && Raylib.IsSoundPlaying(s.Sound))) continue;
            // Voices still tied to these slots are forgotten first, so no later call reaches an
            // unloaded sound.
            foreach (var s in list) if (s.Voice != 0 && _active.TryGetValue(s.Voice, out var owner)) Forget(s.Voice, owner);
            // Backwards, so aliases go before the original at index 0 whose samples they share.
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].IsAlias) Raylib.UnloadSoundAlias(list[i].Sound);
                else Raylib.UnloadSound(list[i].Sound);
            }
            (gone ??= new()).Add(clip);
            n++;
        }
        if (gone != null) foreach (var c in gone) _sounds.Remove(c);
        gone = null;
        foreach (var (clip, list) in _streams)
        {
            if (clip.UsedGeneration >= generation || list.Exists(s => s.Voice != 0)) continue;
            foreach (var s in list) Raylib.UnloadMusicStream(s.Music);
            (gone ??= new()).Add(clip);
            n++;
        }
        if (gone != null) foreach (var c in gone) _streams.Remove(c);
        return n;
    }

    /// <summary>Unloads every sound and stream and closes the sound card.</summary>
    public void Dispose()
    {
        if (!_open) return;
        foreach (var list in _streams.Values) foreach (var s in list) Raylib.UnloadMusicStream(s.Music);
        foreach (var list in _sounds.Values)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].IsAlias) Raylib.UnloadSoundAlias(list[i].Sound);
                else Raylib.UnloadSound(list[i].Sound);
            }
        }
        _streams.Clear();
        _sounds.Clear();
        _active.Clear();
        _activeList.Clear();
        // Comes last because the sounds and streams must be unloaded while the device is still
        // open.
        Raylib.CloseAudioDevice();
        _open = false;
    }
}
