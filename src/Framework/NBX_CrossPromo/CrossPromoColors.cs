using System.Globalization;
using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>Reads the catalogue's colours: #RRGGBB, #RRGGBBAA and a few names; anything else is transparent black.</summary>
public static class CrossPromoColors
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white, ["black"] = Color.black, ["red"] = new Color(1, 0, 0), ["green"] = new Color(0, 1, 0),
        ["blue"] = new Color(0, 0, 1), ["yellow"] = new Color(1, 0.92f, 0.016f), ["cyan"] = new Color(0, 1, 1),
        ["magenta"] = new Color(1, 0, 1), ["grey"] = new Color(0.5f, 0.5f, 0.5f), ["gray"] = new Color(0.5f, 0.5f, 0.5f),
    };

    /// <summary>The colour of a text, or (0, 0, 0, 0) when it does not read as one.</summary>
    public static Color Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new Color(0, 0, 0, 0);
        if (Names.TryGetValue(text, out var named)) return named;
        if (text[0] != '#' || (text.Length != 7 && text.Length != 9)) return new Color(0, 0, 0, 0);
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            return new Color(0, 0, 0, 0);
        if (text.Length == 7) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
