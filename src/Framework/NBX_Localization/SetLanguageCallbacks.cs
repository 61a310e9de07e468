/*
 * Forwards button clicks to the localization singleton, which is looked up again on each call, so
 * a click while none exists does nothing.
 */
using Sprout;

namespace Nimbari;

/// <summary>Button targets that change the app's language.</summary>
public sealed class SetLanguageCallbacks : Behaviour
{
    public void PrevLanguage() { if (Localization.Instance != null) Localization.Instance.PrevLanguage(); }

    public void NextLanguage() { if (Localization.Instance != null) Localization.Instance.NextLanguage(); }

    public void SetLanguage(SystemLanguage language) { if (Localization.Instance != null) Localization.Instance.SetLanguage(language); }
}
