namespace Mindsprout.Games.TapColors;

/// <summary>TapColors' rules as plain functions: the colour sets, the phases past the table and the score.</summary>
public static class TC_Rules
{
    /// <summary>
    /// The most phases a level has. Past the table the sequence grows by 14 every 30 levels without end; a child
    /// cannot repeat a sequence much longer than this, and a longer one would take minutes to show.
    /// </summary>
    public const int MaxPhases = 20;

    private static readonly TC_GameColors[] Set4 = { TC_GameColors.Yellow, TC_GameColors.Red, TC_GameColors.Blue, TC_GameColors.Green };
    private static readonly TC_GameColors[] Set6 =
        { TC_GameColors.Yellow, TC_GameColors.Orange, TC_GameColors.Red, TC_GameColors.Purple, TC_GameColors.Blue, TC_GameColors.Green };
    private static readonly TC_GameColors[] Set8 =
    {
        TC_GameColors.Yellow, TC_GameColors.Orange, TC_GameColors.Red, TC_GameColors.Pink, TC_GameColors.Purple, TC_GameColors.Blue,
        TC_GameColors.Cyan, TC_GameColors.Green,
    };

    /// <summary>The panel's colours in order (a mode other than 6 or 8 is the panel of 4).</summary>
    public static TC_GameColors[] ColorSet(TC_PanelModes mode) => mode switch
    {
        TC_PanelModes.PANEL_6 => (TC_GameColors[])Set6.Clone(),
        TC_PanelModes.PANEL_8 => (TC_GameColors[])Set8.Clone(),
        _ => (TC_GameColors[])Set4.Clone(),
    };

    /// <summary>The lights a mode shows.</summary>
    public static int Lights(TC_PanelModes mode) => mode is TC_PanelModes.PANEL_6 or TC_PanelModes.PANEL_8 ? (int)mode : 4;

    /// <summary>The phases of a level built past the table: 16 from 30 to 59, 14 more every 30 levels, 2 for level 0, never more than the cap.</summary>
    public static int PastTablePhases(int n)
    {
        float phases = (n - 30) / 30 * 14 + 16;
        return Math.Clamp((int)phases, 1, MaxPhases);
    }

    /// <summary>The taps of a level repeated whole: 1 + 2 + ... + phases.</summary>
    public static int TotalTaps(int maxPhase) => maxPhase * (maxPhase + 1) / 2;

    /// <summary>The share of right taps, 0 to 100 (0 for a level without taps).</summary>
    public static int Score(int correctTaps, int maxPhase)
    {
        int total = TotalTaps(maxPhase);
        return total <= 0 ? 0 : correctTaps * 100 / total;
    }
}
