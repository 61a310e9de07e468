using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Tests.Games.ZZ;

/// <summary>One level of the fake game: how many answers and seconds for each.</summary>
public sealed class ZZ_Level : LevelRecord
{
    public readonly int items;
    public readonly float secs;

    public ZZ_Level(string code, int items, float secs, LevelStatus status, int score) : base(code, status, score)
    {
        this.items = items;
        this.secs = secs;
    }
}
