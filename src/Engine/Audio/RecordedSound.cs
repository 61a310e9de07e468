namespace Sprout;

/// <summary>One sound the recording device was asked to play, with what happened to it since.</summary>
public sealed class RecordedSound
{
    internal RecordedSound(int voice, string clip, float volume, float pitch, bool loop, bool oneShot, double startedAt)
    {
        Voice = voice;
        Clip = clip;
        Volume = StartVolume = volume;
        Pitch = StartPitch = pitch;
        Loop = loop;
        OneShot = oneShot;
        StartedAt = startedAt;
    }

    public int Voice { get; }
    /// <summary>Name of the clip (its file name without extension).</summary>
    public string Clip { get; }
    public float StartVolume { get; }
    public float StartPitch { get; }
    /// <summary>Current volume (0 while muted).</summary>
    public float Volume { get; internal set; }
    /// <summary>Current pitch.</summary>
    public float Pitch { get; internal set; }
    public bool Loop { get; }
    public bool OneShot { get; }
    public bool Paused { get; internal set; }
    /// <summary>Unscaled time at which it started.</summary>
    public double StartedAt { get; }
    /// <summary>Unscaled time at which it was stopped or ended; null while it plays.</summary>
    public double? StoppedAt { get; internal set; }
    public bool IsPlaying => StoppedAt == null;

    public override string ToString() =>
        $"{Clip} vol {Volume:0.##} pitch {Pitch:0.##}{(Loop ? " loop" : "")}{(OneShot ? " one-shot" : "")}{(IsPlaying ? " playing" : " stopped")}";
}
