using System.Numerics;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// A level template as read from its file: the ball, its ropes, the pins it must reach, the spikes, coins and walls,
/// and the worked answer (the cuts that win it) the level's tests play.
/// </summary>
public sealed class CR_Level
{
    /// <summary>The template's resource name ("CR_Levels/Level_3").</summary>
    public string Name = "";
    public Vector2 Ball;
    public readonly List<CR_Rope> Ropes = new();
    public readonly List<Vector2> Pins = new();
    public readonly List<Vector2> Coins = new();
    public readonly List<CR_Block> Spikes = new();
    public readonly List<CR_Block> Walls = new();
    public readonly List<CR_Cut> Answer = new();
}
