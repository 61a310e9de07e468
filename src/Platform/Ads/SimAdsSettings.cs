using System.Text.Json;

namespace Mindsprout.Platform.Ads;

/// <summary>Every outcome of the simulated ad network, consent platform and ANR watcher; read from JSON or set by tests.</summary>
public sealed class SimAdsSettings
{
    /// <summary>Seconds of real time the ad SDK takes to start.</summary>
    public float InitDelay { get; set; } = 0.5f;
    public SimFormatSettings Banner { get; set; } = new();
    public SimFormatSettings Interstitial { get; set; } = new();
    public SimFormatSettings Rewarded { get; set; } = new();
    public SimFormatSettings RewardedInterstitial { get; set; } = new();
    public SimFormatSettings AppOpen { get; set; } = new();
    public SimConsentSettings Consent { get; set; } = new();
    /// <summary>Seconds of real time before a full-screen placeholder offers its close button.</summary>
    public float CloseButtonDelay { get; set; } = 3f;
    /// <summary>When above 0, a full-screen placeholder closes by itself after this many seconds (unattended runs).</summary>
    public float AutoCloseSeconds { get; set; }
    /// <summary>The class name the response information gives for the serving adapter.</summary>
    public string MediationAdapterClassName { get; set; } = "Mindsprout.Platform.Ads.PlaceholderAdapter";
    /// <summary>Seconds of real time between a forced ANR and its report.</summary>
    public float AnrDelay { get; set; } = 0.5f;

    /// <summary>The settings of one format.</summary>
    public SimFormatSettings For(SimAdFormat format) => format switch
    {
        SimAdFormat.Banner => Banner,
        SimAdFormat.Interstitial => Interstitial,
        SimAdFormat.Rewarded => Rewarded,
        SimAdFormat.RewardedInterstitial => RewardedInterstitial,
        _ => AppOpen,
    };

    /// <summary>Reads settings from JSON text; members that are absent keep their defaults.</summary>
    public static SimAdsSettings FromJson(string json) =>
        JsonSerializer.Deserialize(json, SimAdsJson.Default.SimAdsSettings) ?? new SimAdsSettings();

    /// <summary>Reads a settings file; a missing or broken file gives the defaults with a warning.</summary>
    public static SimAdsSettings FromFile(string path)
    {
        try { return FromJson(File.ReadAllText(path)); }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            Sprout.Debug.LogWarning($"[AdsSimulator] Cannot read the ad simulation settings {path}: {e.Message}. Using the defaults.");
            return new SimAdsSettings();
        }
    }
}
