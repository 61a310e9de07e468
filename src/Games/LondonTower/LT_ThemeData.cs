using Sprout;

namespace Mindsprout.Games.LondonTower;

/// <summary>A set of ball pictures to draw a level's three balls from, and its background colour.</summary>
public struct LT_ThemeData
{
    public Sprite?[] items_;
    public Color backColor;
}
