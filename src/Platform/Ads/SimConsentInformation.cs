/*
 * Answers consent calls from the running simulator. Update copies the settings' status and privacy
 * options into the simulator's consent state after the delay, and the two status properties read
 * that state, while CanRequestAds reads the settings directly and needs no update first.
 */
namespace Mindsprout.Platform.Ads;

/// <summary>The simulated consent platform's information calls; callbacks come on the main thread.</summary>
public static class SimConsentInformation
{
    private static AdsSimulator Sim => AdsSimulator.Current;

    public static void Update(SimConsentRequestParameters request, Action<SimFormError?> onDone)
    {
        var sim = Sim;
        sim.Calls.Add($"ConsentInformation.Update underAgeOfConsent={request.TagForUnderAgeOfConsent}");
        var s = sim.Settings.Consent;
        sim.OnMainAfter(s.Delay, () =>
        {
            // An error returns before the state is touched, so a failed update leaves the earlier
            // status in place.
            if (s.UpdateErrorCode is int code) { onDone(new SimFormError(code, s.UpdateErrorMessage)); return; }
            sim.Consent.Updated = true;
            sim.Consent.Status = s.Status;
            sim.Consent.PrivacyOptions = s.PrivacyOptions;
            onDone(null);
        });
    }

    public static SimPrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => Sim.Consent.PrivacyOptions;

    public static SimConsentStatus ConsentStatus => Sim.Consent.Status;

    public static bool CanRequestAds()
    {
        Sim.Calls.Add("ConsentInformation.CanRequestAds");
        return Sim.Settings.Consent.CanRequestAds;
    }
}
