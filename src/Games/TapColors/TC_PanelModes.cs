namespace Mindsprout.Games.TapColors;

/// <summary>How many lights the panel has.</summary>
public enum TC_PanelModes { PANEL_4 = 4, PANEL_6 = 6, PANEL_8 = 8 }
