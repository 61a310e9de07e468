using Sprout;

namespace Mindsprout.Games.FillTheLine;

/// <summary>The events of FillTheLine's panel change, on its game layer.</summary>
public sealed class FL_AnimationFunctions : Behaviour
{
    /// <summary>The old panel has shrunk away: the next one is built.</summary>
    public void GenerateNewPanel() => FL_GameManager.Instance?.GenerateGamePanel();

    /// <summary>The new panel is up: play goes on.</summary>
    public void SetPlayingStatus() => FL_GameManager.Instance?.SetPlayingStatus();
}
