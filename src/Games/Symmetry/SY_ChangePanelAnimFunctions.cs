using Sprout;

namespace Mindsprout.Games.Symmetry;

/// <summary>The events of Symmetry's panel change, on its game layer.</summary>
public sealed class SY_ChangePanelAnimFunctions : Behaviour
{
    /// <summary>The solved panel has shrunk away: its cells go.</summary>
    public void ClearPanel() => SY_GameManager.Instance?.ClearGamePanel();

    /// <summary>The next panel is built.</summary>
    public void ChangePanel() => SY_GameManager.Instance?.GenerateNextPanel();

    /// <summary>The new panel is up: play goes on.</summary>
    public void SetPlayingStatus() => SY_GameManager.Instance?.SetPlayingStatus();
}
