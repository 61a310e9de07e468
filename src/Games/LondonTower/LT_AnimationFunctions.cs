using Sprout;

namespace Mindsprout.Games.LondonTower;

/// <summary>Events of the animation that changes the puzzle.</summary>
public sealed class LT_AnimationFunctions : Behaviour
{
    /// <summary>Draws the next puzzle while the boards are out of sight.</summary>
    public void GenerateNewPanel() => LT_GameManager.Instance?.GenerateNewPanelFromChange();

    /// <summary>The boards are back: balls can be moved again.</summary>
    public void SetPlayingStatus() => LT_GameManager.Instance?.PlayAfterChange();
}
