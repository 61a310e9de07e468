using Sprout;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>
/// The game's eleven colours, one per name, chosen so a child tells them apart: each is the plain colour its name
/// says, and neighbours in hue differ in lightness too (red dark beside a lighter green, orange beside brown).
/// </summary>
public static class WC_Palette
{
    public static readonly (WC_GameColors Name, Color Colour)[] Colours =
    {
        (WC_GameColors.Red, new Color(0.86f, 0.11f, 0.12f)),
        (WC_GameColors.Green, new Color(0.2f, 0.72f, 0.25f)),
        (WC_GameColors.Blue, new Color(0.1f, 0.34f, 0.92f)),
        (WC_GameColors.Black, new Color(0.07f, 0.07f, 0.09f)),
        (WC_GameColors.White, new Color(1f, 1f, 1f)),
        (WC_GameColors.Pink, new Color(1f, 0.56f, 0.8f)),
        (WC_GameColors.Orange, new Color(1f, 0.53f, 0.02f)),
        (WC_GameColors.Grey, new Color(0.56f, 0.56f, 0.6f)),
        (WC_GameColors.Yellow, new Color(1f, 0.9f, 0.08f)),
        (WC_GameColors.Purple, new Color(0.52f, 0.18f, 0.74f)),
        (WC_GameColors.Brown, new Color(0.47f, 0.27f, 0.1f)),
    };

    /// <summary>A new palette of every colour.</summary>
    public static WC_Color[] Create()
    {
        var p = new WC_Color[Colours.Length];
        for (int i = 0; i < p.Length; i++) p[i] = new WC_Color(Colours[i].Name, Colours[i].Colour);
        return p;
    }
}
