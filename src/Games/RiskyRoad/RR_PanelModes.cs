namespace Mindsprout.Games.RiskyRoad;

/// <summary>The board's size: N cells a side.</summary>
public enum RR_PanelModes { PANEL_3 = 3, PANEL_4 = 4, PANEL_5 = 5, PANEL_6 = 6 }
