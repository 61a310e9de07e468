namespace Mindsprout.Games.DrawDotGame;

/// <summary>The scene's state: Prepare while the level is built, Playing once it stands, GameOver after a loss.</summary>
public enum GameState
{
    Prepare = 0,
    Playing = 1,
    Paused = 2,
    PreGameOver = 3,
    GameOver = 4,
}
