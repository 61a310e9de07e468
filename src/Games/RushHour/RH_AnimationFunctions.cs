using Sprout;

namespace Mindsprout.Games.RushHour;

/// <summary>Animation events of RushHour's scene: a new board, and play from now.</summary>
public sealed class RH_AnimationFunctions : Behaviour
{
    public void GenerateNewPanel() => RH_GameManager.Instance?.GenerateGamePanel();

    public void SetPlayingStatus() => RH_GameManager.Instance?.SetPlaying();
}
