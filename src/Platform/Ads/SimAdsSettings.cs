using System.Text.Json;
using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>Every outcome of the simulated ad network, consent platform and ANR watcher; read from JSON or set by tests.</summary>
public sealed class SimAdsSettings : ISettingsObject
{
    private static readonly JsonDocumentOptions Json = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The longest simulated wait, in seconds: far beyond every time-out, still a number the clocks can add to.</summary>
    public const double MaxSeconds = 1e6;

    /// <summary>Seconds of real time the ad SDK takes to start (0: it answers on the next frame).</summary>
    [SaneRange(0, MaxSeconds)]
    public float InitDelay { get; set; }
    public SimFormatSettings Banner { get; set; } = new();
    public SimFormatSettings Interstitial { get; set; } = new();
    public SimFormatSettings Rewarded { get; set; } = new();
    public SimFormatSettings RewardedInterstitial { get; set; } = new();
    public SimFormatSettings AppOpen { get; set; } = new();
    public SimConsentSettings Consent { get; set; } = new();
    /// <summary>The second ad SDK, which serves every format when the device's region or an earlier ANR asks for it.</summary>
    public SimLevelPlaySettings LevelPlay { get; set; } = new();
    /// <summary>Seconds of real time before a full-screen placeholder offers its close button.</summary>
    [SaneRange(0, MaxSeconds)]
    public float CloseButtonDelay { get; set; } = 3f;
    /// <summary>When above 0, a full-screen placeholder closes by itself after this many seconds (unattended runs).</summary>
    [SaneRange(0, MaxSeconds)]
    public float AutoCloseSeconds { get; set; }
    /// <summary>
    /// What the response information names as the serving adapter, which the revenue events and their log lines carry
    /// as the ad network: the placeholder network these ads come from (no class of this app serves them).
    /// </summary>
    public string MediationAdapterClassName { get; set; } = PlaceholderNetwork;

    /// <summary>The name of the network that serves the placeholder ads.</summary>
    public const string PlaceholderNetwork = "Mindsprout placeholder ads";
    /// <summary>Seconds of real time between a forced ANR and its report.</summary>
    [SaneRange(0, MaxSeconds)]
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

    /// <summary>The settings of one format of one SDK (the second SDK has banner, interstitial and rewarded only).</summary>
    public SimFormatSettings For(SimNetwork network, SimAdFormat format) => network == SimNetwork.Primary ? For(format) : format switch
    {
        SimAdFormat.Banner => LevelPlay.Banner,
        SimAdFormat.Rewarded => LevelPlay.Rewarded,
        _ => LevelPlay.Interstitial,
    };

    /// <summary>
    /// Reads settings from JSON text, member by member: absent and null members keep their defaults, and each one
    /// that cannot be read is reported and skipped, so the rest still counts. Text that is not JSON gives the defaults.
    /// </summary>
    public static SimAdsSettings FromJson(string json, string origin = "ad simulation settings")
    {
        var settings = new SimAdsSettings();
        try
        {
            using var doc = JsonDocument.Parse(json, Json);
            SettingsObjectReader.ReadInto(settings, doc.RootElement, msg => Debug.LogWarning($"[AdsSimulator] {origin}: {msg}"));
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"[AdsSimulator] {origin} is not valid JSON ({e.Message}); using the defaults.");
        }
        return settings;
    }

    /// <summary>Reads a settings file; a missing or broken file gives the defaults with a warning.</summary>
    public static SimAdsSettings FromFile(string path)
    {
        try { return FromJson(File.ReadAllText(path), path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogWarning($"[AdsSimulator] Cannot read the ad simulation settings {path}: {e.Message}. Using the defaults.");
            return new SimAdsSettings();
        }
    }
}
