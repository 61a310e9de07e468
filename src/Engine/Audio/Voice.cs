namespace Sprout;

/// <summary>One sound being played by an audio source: its main clip or one of its one-shots.</summary>
internal sealed class Voice
{
    public Voice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        OneShot = oneShot;
    }

    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    public bool OneShot { get; }
    public bool Loop => !OneShot && Source.loop;
    /// <summary>Device voice number; 0 when the device plays nothing.</summary>
    public int DeviceId;
    /// <summary>Position in the clip, in seconds.</summary>
    public float Time;
    public bool Paused;
    /// <summary>Where the voice sits in the system's list, for removal without a search.</summary>
    public int Slot = -1;

    public float EffectiveVolume => Source.mute ? 0f : Source.volume * VolumeScale;
}
