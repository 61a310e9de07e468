namespace Mindsprout.Tests.Games.ZZ;

/// <summary>The fake level game's play states: one of each kind of phase a level game has.</summary>
public enum ZZ_InGameStatus { Countdown, Playing, Sliding, Memorising, PanelChange, EndAnimation, TutorialOpened }
