using Sprout;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>Where IzdaDcha's animations would send their events; none of them needs one.</summary>
public sealed class LR_AnimationFunctions : Behaviour { }
