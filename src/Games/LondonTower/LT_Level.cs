using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.LondonTower;

/// <summary>One LondonTower level: the range of fewest moves its three puzzles are drawn from.</summary>
public sealed class LT_Level : LevelRecord
{
    public int min_, max_;

    public LT_Level(string code, int min, int max, LevelStatus status, int score) : base(code, status, score)
    {
        min_ = min;
        max_ = max;
    }
}
