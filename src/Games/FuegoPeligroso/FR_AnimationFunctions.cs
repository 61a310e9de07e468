using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>Holder of FuegoPeligroso's animation events; none of its animations calls one.</summary>
public sealed class FR_AnimationFunctions : Behaviour { }
