using Sprout;

namespace Mindsprout.Games.WordSearch;

/// <summary>Holder for WordSearch's animation events (its animations call none).</summary>
public sealed class WS_AnimationFunctions : Behaviour { }
