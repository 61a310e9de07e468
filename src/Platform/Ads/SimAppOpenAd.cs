/*
 * Narrows the shared full-screen ad to the app-open format: the private constructor leaves Load as
 * the way to get one, then Show presents it.
 */
namespace Mindsprout.Platform.Ads;

/// <summary>A simulated app-open ad.</summary>
public sealed class SimAppOpenAd : SimFullScreenAd
{
    private SimAppOpenAd(string adUnitId) : base(SimAdFormat.AppOpen, adUnitId) { }

    public static void Load(string adUnitId, SimAdRequest request, Action<SimAppOpenAd?, SimAdError?> onLoaded) =>
        LoadFormat(SimAdFormat.AppOpen, adUnitId, request, () => new SimAppOpenAd(adUnitId), onLoaded);

    public void Show() => ShowInternal(null);
}
