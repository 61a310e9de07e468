using Sprout;

namespace Mindsprout.Games.FillTheLine;

/// <summary>One look of the board: its background colour (the sprites are kept for the row's form; nothing reads them).</summary>
public struct FL_ThemeData
{
    public Sprite? squareSprite, itemSprite, bridgeSprite;
    public Color backColor;
}
