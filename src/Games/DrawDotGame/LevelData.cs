namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// One level record of the level file: its number (from 1), where the two balls start, the hint's place, the
/// obstacles in the order they are built, and the stroke that solves it (each stroke a list of x, y pairs in world
/// units, drawn in turn), which the level checks play.
/// </summary>
public sealed class LevelData
{
    public int levelNumber;
    public Vector2Data pinkBallPosition;
    public Vector2Data blueBallPosition;
    public HintData hintData = new();
    public List<ObstacleData> listObstacleData = new();
    public List<float[]> solution = new();
}
