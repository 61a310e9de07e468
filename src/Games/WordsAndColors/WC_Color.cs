using Sprout;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>One colour of the palette: its name and its value.</summary>
public sealed class WC_Color
{
    public WC_GameColors colorName_;
    public Color color_;

    public WC_Color(WC_GameColors colorName, Color color)
    {
        colorName_ = colorName;
        color_ = color;
    }

    private static readonly string[] Codes = { "red", "green", "blue", "black", "white", "pink", "orange", "grey", "yellow", "purple", "brown" };

    /// <summary>The text code of a colour's name: the name in lower case ("red").</summary>
    public static string TextCode(WC_GameColors name) =>
        (int)name >= 0 && (int)name < Codes.Length ? Codes[(int)name] : name.ToString().ToLowerInvariant();

    /// <summary>How light a colour looks (0 black, 1 white), to pick a readable ink beside it.</summary>
    public static float Lightness(Color c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
}
