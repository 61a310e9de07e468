using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Shows the translated text of its code on the text widget of its object, and again on every language change.</summary>
public class SetText : Behaviour
{
    public const string MissingCode = "Missing text code";

    private TextRenderer? _textMesh;
    private Text? _text;
    private Localization? _subscribed;
    private Localization.ChangeLanguage? _refresh;

    /// <summary>The text code to show; empty shows "Missing text code".</summary>
    public string textCode { get; set; } = "";

    protected override void Awake() => FindWidget();

    protected override void Start()
    {
        Refresh();
        _refresh ??= Refresh;
        _subscribed = Localization.Instance;
        if (_subscribed != null) _subscribed.OnChangeLanguage += _refresh;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null && _refresh != null) _subscribed.OnChangeLanguage -= _refresh;
        _subscribed = null;
    }

    /// <summary>Sets the code and shows its text at once.</summary>
    public void SetTextCode(string code)
    {
        textCode = code ?? "";
        Refresh();
    }

    /// <summary>Shows the text of the code in the current language.</summary>
    public void Refresh()
    {
        if (string.IsNullOrEmpty(textCode)) { ApplyText(MissingCode); return; }
        var loc = Localization.Instance;
        ApplyText(loc != null ? loc.GetText(textCode) : textCode + " Key Not Found");
    }

    /// <summary>Writes a text to the widget, turning written \n and \r into line breaks.</summary>
    public virtual void ApplyText(string text) => Write(Unescape(text));

    protected void Write(string text)
    {
        if (_textMesh == null && _text == null) FindWidget();
        if (_textMesh != null) _textMesh.text = text;
        else if (_text != null) _text.text = text;
    }

    /// <summary>Replaces a backslash and n with a line break, a backslash and r with a carriage return.</summary>
    public static string Unescape(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('\\') < 0) return text ?? "";
        return text.Replace("\\n", "\n").Replace("\\r", "\r");
    }

    private void FindWidget()
    {
        _textMesh = GetComponent<TextRenderer>();
        _text = GetComponent<Text>();
    }
}
