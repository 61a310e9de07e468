using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>What the simulated network does for one format: load result and delay, show result, paid events.</summary>
public sealed class SimFormatSettings : ISettingsObject
{
    public SimLoadOutcome Load { get; set; } = SimLoadOutcome.Succeed;
    /// <summary>The message of a failed load.</summary>
    public string LoadError { get; set; } = "No fill.";
    /// <summary>Seconds of real time before the load answers (0: the next frame).</summary>
    [SaneRange(0, SimAdsSettings.MaxSeconds)]
    public float LoadDelay { get; set; }
    public bool ShowSucceeds { get; set; } = true;
    /// <summary>The message of a failed show.</summary>
    public string ShowError { get; set; } = "The ad could not be shown.";
    /// <summary>Whether each impression is followed by a paid event.</summary>
    public bool PaidOnImpression { get; set; } = true;
    /// <summary>Value of a paid event in millionths of the currency unit.</summary>
    [SaneRange(0, long.MaxValue)]
    public long PaidMicros { get; set; } = 1500;
    public string Currency { get; set; } = "USD";
}
