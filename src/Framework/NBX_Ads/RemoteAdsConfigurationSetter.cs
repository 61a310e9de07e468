/*
 * Start hands Load to a RemoteValuesWait, and Load turns the stored JSON into a configuration that
 * replaces the ad manager's current one. A failed read or parse still ends in a usable
 * configuration built from defaults.
 */
using Sprout;

namespace Nimbari;

/// <summary>Reads the remote ad settings ("AdSettings") once the remote values are in and hands them to the ad manager.</summary>
public sealed class RemoteAdsConfigurationSetter : Behaviour
{
    public const string RemoteKey = "AdSettings";

    private RemoteValuesWait? _wait;
    private bool _started;

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        _wait = new RemoteValuesWait(Load);
        _wait.Begin();
    }

    private void Load()
    {
        Debug.Log("Retrieving AdsInfo");
        string? json = null;
        // An exception here is only logged; json stays null, as it does without a FirebaseManager,
        // and goes on to the parse below.
        try { json = FirebaseManager.Instance?.GetValue(RemoteKey).StringValue; }
        catch (Exception e) { Debug.LogException(e, "Reading the remote ad settings"); }
        var config = AdsConfiguration.FromJson(json);
        if (config == null)
        {
            Debug.LogError("ERROR retrieving json from RemoteConfig with key '" + RemoteKey + "'");
            config = new AdsConfiguration();
        }
        // Runs before the logging and the hand-over, so both see the adjusted values, defaults
        // included.
        config.RemoveNegatives();
        Debug.Log($"Time between fullscreen ads: {config.TimeBetweenFullScreenAds}");
        Debug.Log((config.IsLowMemoryDevice() ? "Low" : "High") + $"-end device (Limit: {config.RAM_Limit_GB}GB)");
        Debug.Log($"NoAds time. high-end: {config.TimeNoAds}. low-end: {config.LowEndTimeNoAds}");
        Debug.Log($"HighCPM time. high-end: {config.TimeHighCPM}. low-end: {config.LowEndTimeHighCPM}");
        Debug.Log($"MediumCPM time. high-end: {config.TimeMediumCPM}. low-end: {config.LowEndTimeMediumCPM}");
        var manager = AdsManager.Instance;
        if (manager != null) manager.m_adsConfig = config;
    }

    /// <summary>
    /// Cancels the wait along with this component; _wait is still null if Start never ran.
    /// </summary>
    protected override void OnDestroy() => _wait?.Cancel();
}
