using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>One family of pictures: per kind its picture, its machine icon and its juice colour.</summary>
public sealed class CS_Familiy
{
    public CS_Families family_;
    public Sprite?[] sprites_ = System.Array.Empty<Sprite?>();
    public Sprite?[] spriteJuice_ = System.Array.Empty<Sprite?>();
    public Color[] colorWaterfall_ = System.Array.Empty<Color>();
    public Sprite? winSprite_;

    /// <summary>How many kinds the family has.</summary>
    public int Count => sprites_.Length;
}
