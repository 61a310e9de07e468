using Sprout.UI;

namespace Nimbari;

/// <summary>Turns a label made with the engine's UI builder into a translated one.</summary>
public static class TranslatedLabel
{
    /// <summary>
    /// Shows the text of <paramref name="textCode"/> on the label and follows language changes. With the text
    /// service up it shows at once, so a screen opened in the frame it is built never flashes its first text.
    /// </summary>
    public static Text Translate(this Text label, string textCode)
    {
        var set = label.gameObject.AddComponent<SetText>();
        set.textCode = textCode;
        if (Localization.Instance != null) set.Refresh();
        return label;
    }
}
