namespace Mindsprout.Games.DrawDotGame;

/// <summary>How the scene runs: the game from a level record, or the authoring mode with balls placed by hand.</summary>
public enum Mode
{
    /// <summary>Takes the two balls placed in the scene instead of a record, and ends without the hand-off.</summary>
    LevelEditorMode = 0,
    GameplayMode = 1,
}
