/*
 * Keeps a label in the current language by subscribing Refresh to the running Localization while
 * enabled and rewriting the text on each enable and language change.
 */
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>Shows a translated text on its label, again whenever the language changes.</summary>
public sealed class MenuText : Behaviour
{
    public string textCode = "";
    public Text? label;
    /// <summary>Shown while no translation service runs.</summary>
    public string fallback = "";

    private Localization.ChangeLanguage? _handler;
    private Localization? _subscribed;

    protected override void Awake() => label ??= GetComponent<Text>();

    protected override void OnEnable()
    {
        _handler ??= Refresh;
        var loc = Localization.Instance;
        // The service is remembered so that OnDisable unsubscribes from that same object, and a
        // repeated enable cannot add the handler twice.
        if (loc != null && _subscribed == null)
        {
            loc.OnChangeLanguage += _handler;
            _subscribed = loc;
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_subscribed != null && _handler != null) _subscribed.OnChangeLanguage -= _handler;
        _subscribed = null;
    }

    public void Refresh()
    {
        if (label == null) return;
        var loc = Localization.Instance;
        // A backslash followed by n or r, typed out in the translation, becomes a line break.
        label.text = loc != null ? loc.GetText(textCode).Replace("\\n", "\n").Replace("\\r", "\n") : fallback;
    }
}
