namespace Nimbari;

/// <summary>A translated text with a fixed prefix and suffix around it.</summary>
public sealed class ExtendedSetText : SetText
{
    public string prefixText { get; set; } = "";
    public string suffixText { get; set; } = "";

    public override void ApplyText(string text) => Write(Unescape(prefixText + text + suffixText));
}
