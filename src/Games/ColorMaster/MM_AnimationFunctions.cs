using Sprout;

namespace Mindsprout.Games.ColorMaster;

/// <summary>ColorMaster's animation-event holder (its animations call nothing).</summary>
public sealed class MM_AnimationFunctions : Behaviour { }
