using Sprout;

namespace Mindsprout.Games.CambioCarril;

/// <summary>Holder of CambioCarril's animation events; none of its animations calls one.</summary>
public sealed class CL_AnimationFunctions : Behaviour { }
