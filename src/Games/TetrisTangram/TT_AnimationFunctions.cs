using Sprout;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>Animation events of TetrisTangram's scene: the last piece's animation has ended.</summary>
public sealed class TT_AnimationFunctions : Behaviour
{
    public void LastPieceAnimationEnded() => TT_GameManager.Instance?.EndedLastPieceAnimation();
}
