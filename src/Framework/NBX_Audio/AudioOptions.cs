using System.Numerics;
using Sprout;

namespace Nimbari;

/// <summary>How an audio asset is played: its volume and the range its pitch is picked from.</summary>
public sealed class AudioOptions
{
    public AudioOptions(float volume = 1f, float pitchMin = 1f, float pitchMax = 1f)
    {
        this.volume = volume;
        pitchRange = new Vector2(pitchMin, pitchMax);
    }

    public float volume { get; set; }

    /// <summary>Lowest (x) and highest (y) pitch; equal ends mean the asset is never pitched.</summary>
    public Vector2 pitchRange { get; set; }

    /// <summary>A pitch picked evenly from the range.</summary>
    public float randomPitch => Rand.Range(pitchRange.X, pitchRange.Y);

    /// <summary>True when the two ends of the pitch range differ.</summary>
    public bool HasPitchRange => pitchRange.X != pitchRange.Y;
}
