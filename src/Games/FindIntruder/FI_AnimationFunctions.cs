using Sprout;

namespace Mindsprout.Games.FindIntruder;

/// <summary>Holder for FindIntruder's animation events (its animations call none).</summary>
public sealed class FI_AnimationFunctions : Behaviour { }
