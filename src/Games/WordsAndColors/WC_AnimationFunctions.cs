using Sprout;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>The events of WordsAndColors' animations.</summary>
public sealed class WC_AnimationFunctions : Behaviour
{
    /// <summary>The end of a wrong answer's reveal: the next word.</summary>
    public void BackFromShakingAnimation() => WC_GameManager.Instance?.BackFromShaking();
}
