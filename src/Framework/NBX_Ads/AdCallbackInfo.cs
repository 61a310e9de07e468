namespace Nimbari;

/// <summary>What an adapter tells the ad manager about one report: the network, the ad unit and any error.</summary>
public sealed class AdCallbackInfo
{
    public AdsNetworkType type = AdsNetworkType.NONE;
    public string? adUnitId;
    public string? error;

    /// <summary>The text the manager's callback lines end with.</summary>
    public string Display()
    {
        var s = "\t\n" + type + "\t\nAd Unit ID: " + (adUnitId ?? "null");
        if (error != null) s += "\t\nError: " + error;
        return s;
    }
}
