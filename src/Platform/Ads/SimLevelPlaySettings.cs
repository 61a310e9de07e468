using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>What the second simulated ad SDK answers (the "LevelPlay" section of the settings): start-up delay and three formats.</summary>
public sealed class SimLevelPlaySettings : ISettingsObject
{
    /// <summary>Seconds of real time the SDK takes to start (0: it answers on the next frame).</summary>
    [SaneRange(0, SimAdsSettings.MaxSeconds)]
    public float InitDelay { get; set; }
    public SimFormatSettings Banner { get; set; } = new();
    public SimFormatSettings Interstitial { get; set; } = new();
    /// <summary>The rewarded video; with PaidOnImpression off its impressions carry no revenue value.</summary>
    public SimFormatSettings Rewarded { get; set; } = new();
}
