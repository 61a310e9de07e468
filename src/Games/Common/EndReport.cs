namespace Mindsprout.Games.Common;

/// <summary>How a game reports one end: the hand-off's delay in seconds of game time, and whether a spoken cheer
/// (a win) or encouragement (a loss) comes just before the report.</summary>
public readonly record struct EndReport(float Delay, bool Voice = false);
