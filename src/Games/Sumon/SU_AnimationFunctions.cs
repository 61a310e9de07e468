using Sprout;

namespace Mindsprout.Games.Sumon;

/// <summary>Animation events of Sumon's victory animation.</summary>
public sealed class SU_AnimationFunctions : Behaviour
{
    /// <summary>Starts the end pill counting up.</summary>
    public void StartPercentageAnimation() => SU_GameManager.Instance?.StartPercentageAnimation();
}
