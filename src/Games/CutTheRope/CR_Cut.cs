namespace Mindsprout.Games.CutTheRope;

/// <summary>One step of a level's worked answer: cut rope <see cref="Rope"/> (0-based, in the level's order)
/// <see cref="Time"/> seconds after the level starts.</summary>
public readonly record struct CR_Cut(int Rope, float Time);
