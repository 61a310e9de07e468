using System.Numerics;

namespace Mindsprout.Games.CutTheRope;

/// <summary>A rope of a level: where its hook is, how many links it has (0: just enough to reach the ball) and the
/// seconds after which it goes on its own (0: never).</summary>
public readonly record struct CR_Rope(Vector2 Hook, int Links, float Timer);
