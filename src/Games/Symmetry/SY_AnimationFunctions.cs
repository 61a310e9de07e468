using Sprout;

namespace Mindsprout.Games.Symmetry;

/// <summary>Holder for Symmetry's other animation events (its animations call none).</summary>
public sealed class SY_AnimationFunctions : Behaviour { }
