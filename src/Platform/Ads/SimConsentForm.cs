namespace Mindsprout.Platform.Ads;

/// <summary>The simulated consent form: loads and, when shown, is answered after the set delay.</summary>
public sealed class SimConsentForm
{
    private SimConsentForm() { }

    /// <summary>Loads a form; the callback (main thread) may carry a form, an error, or both.</summary>
    public static void Load(Action<SimConsentForm?, SimFormError?> onLoaded)
    {
        var sim = AdsSimulator.Current;
        sim.Calls.Add("ConsentForm.Load");
        var s = sim.Settings.Consent;
        sim.OnMainAfter(s.Delay, () =>
        {
            if (s.FormLoadErrorCode is int code) onLoaded(null, new SimFormError(code, s.FormLoadErrorMessage));
            else onLoaded(new SimConsentForm(), null);
        });
    }

    /// <summary>Shows the form; the user's answer comes back (main thread) as a dismissal with or without an error.</summary>
    public void Show(Action<SimFormError?> onDismissed)
    {
        var sim = AdsSimulator.Current;
        sim.Calls.Add("ConsentForm.Show");
        var s = sim.Settings.Consent;
        sim.OnMainAfter(s.Delay, () =>
        {
            if (s.FormShowErrorCode is int code) { onDismissed(new SimFormError(code, s.FormShowErrorMessage)); return; }
            sim.Consent.Status = SimConsentStatus.Obtained;
            onDismissed(null);
        });
    }
}
