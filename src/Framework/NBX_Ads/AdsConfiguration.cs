using System.Text.Json;
using Sprout;

namespace Nimbari;

/// <summary>The remote ad settings: phase lengths (also for low-memory devices), full-screen pacing and the ANR action.</summary>
[Serializable]
public sealed class AdsConfiguration : ISettingsObject
{
    /// <summary>
    /// The longest phase, in played seconds (about three years of play): three of them still add up within an int,
    /// so a huge phase length means "a very long phase", never one that wraps round and is skipped.
    /// </summary>
    public const int MaxPhaseSeconds = 100_000_000;
    /// <summary>The shortest pause between full-screen ads a remote value may set, in seconds.</summary>
    public const float MinSecondsBetweenFullScreenAds = 1f;

    [SaneRange(0, MaxPhaseSeconds)] public int TimeNoAds;
    [SaneRange(0, MaxPhaseSeconds)] public int TimeHighCPM;
    [SaneRange(0, MaxPhaseSeconds)] public int TimeMediumCPM;
    [SaneRange(0, int.MaxValue)] public int RAM_Limit_GB = 2;
    [SaneRange(0, MaxPhaseSeconds)] public int LowEndTimeNoAds;
    [SaneRange(0, MaxPhaseSeconds)] public int LowEndTimeHighCPM;
    [SaneRange(0, MaxPhaseSeconds)] public int LowEndTimeMediumCPM;
    [SaneRange(MinSecondsBetweenFullScreenAds, float.MaxValue)] public float TimeBetweenFullScreenAds = 30f;
    public int ActionWithANR;
    public int NativeAdOrder = -1;

    /// <summary>Device memory below the limit (a device of exactly the limit is not low-end).</summary>
    public bool IsLowMemoryDevice()
    {
        int mb = EngineHost.Current?.Platform.MemoryMB ?? 4096;
        return mb * (1f / 1024f) < (float)RAM_Limit_GB;
    }

    public int GetTimeNoAds(bool lowEnd) => lowEnd ? LowEndTimeNoAds : TimeNoAds;
    public int GetTimeHighCPM(bool lowEnd) => lowEnd ? LowEndTimeHighCPM : TimeHighCPM;
    public int GetTimeMediumCPM(bool lowEnd) => lowEnd ? LowEndTimeMediumCPM : TimeMediumCPM;

    /// <summary>The played second at which a phase ends (added up without wrapping round, whatever the fields hold).</summary>
    public int GetPhaseTime(AdPhase phase, bool lowEnd)
    {
        long end = phase switch
        {
            AdPhase.NO_ADS => GetTimeNoAds(lowEnd),
            AdPhase.HIGH_CPM => (long)GetTimeNoAds(lowEnd) + GetTimeHighCPM(lowEnd),
            AdPhase.MEDIUM_CPM => (long)GetTimeNoAds(lowEnd) + GetTimeHighCPM(lowEnd) + GetTimeMediumCPM(lowEnd),
            _ => 0,
        };
        return (int)Math.Clamp(end, int.MinValue, int.MaxValue);
    }

    /// <summary>Negative times and memory limits become 0; pacing, ANR action and native order are left alone.</summary>
    public void RemoveNegatives()
    {
        if (TimeNoAds < 0) TimeNoAds = 0;
        if (TimeHighCPM < 0) TimeHighCPM = 0;
        if (TimeMediumCPM < 0) TimeMediumCPM = 0;
        if (RAM_Limit_GB < 0) RAM_Limit_GB = 0;
        if (LowEndTimeNoAds < 0) LowEndTimeNoAds = 0;
        if (LowEndTimeHighCPM < 0) LowEndTimeHighCPM = 0;
        if (LowEndTimeMediumCPM < 0) LowEndTimeMediumCPM = 0;
    }

    /// <summary>For tests on a device: no phase waits and one second between full-screen ads.</summary>
    public void SetAvoidNoAdsPhase()
    {
        TimeNoAds = TimeHighCPM = TimeMediumCPM = 0;
        LowEndTimeNoAds = LowEndTimeHighCPM = LowEndTimeMediumCPM = 0;
        TimeBetweenFullScreenAds = 1f;
    }

    /// <summary>
    /// Reads a JSON object with members named like the fields; null when the text is not such an object. Each member
    /// is read on its own: one of the wrong type keeps its default, a value outside its range is clamped, and both are
    /// reported; members with other names are ignored.
    /// </summary>
    public static AdsConfiguration? FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var config = new AdsConfiguration();
            SettingsObjectReader.ReadInto(config, doc.RootElement, msg => Debug.LogWarning($"[RemoteAdsConfigurationSetter] AdSettings: {msg}"),
                ignoreCase: false, reportUnknown: false);
            return config;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
