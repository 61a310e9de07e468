using Sprout.UI;

namespace Mindsprout.Games.LondonTower;

/// <summary>The slot images of one peg, bottom slot first; each has a "Selected" child marking the ball being moved.</summary>
public struct LT_ItemImages
{
    public Image[] columnImages;
}
