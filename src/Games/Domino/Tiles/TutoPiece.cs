using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>A tile of the how-to-play pictures: it shows its values and nothing else.</summary>
public sealed class TutoPiece : FacedTile
{
    public void Initialize(int[] values) => Show(values);

    /// <summary>A tutorial tile under a parent, at a place and turn, drawn at a scale of the standing tile.</summary>
    public static TutoPiece Make(Transform parent, string name, int a, int b, System.Numerics.Vector2 position, float angle = 0, float scale = 1)
    {
        var rt = DM_Tiles.TileRect(parent, name);
        rt.anchoredPosition = position;
        rt.localAngle = angle;
        rt.localScale = new System.Numerics.Vector3(scale, scale, 1);
        var piece = rt.gameObject.AddComponent<TutoPiece>();
        piece.face = DM_Tiles.Face(rt);
        piece.Initialize(new[] { a, b });
        return piece;
    }
}
