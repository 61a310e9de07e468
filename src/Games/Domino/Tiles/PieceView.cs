using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>A tile on the board: draws its <see cref="Piece"/> where the layout put it, hidden until its flight lands.</summary>
public sealed class PieceView : Behaviour
{
    public Piece piece = new();
    public TileFace? face;
    public CanvasGroup? CG;
    public RectTransform? RT;

    protected override void Awake()
    {
        RT ??= transform as RectTransform;
        piece.RT = RT;
    }

    /// <summary>Takes the values and draws them; the tile stays transparent until it has landed.</summary>
    public void Initialize(int[] values)
    {
        piece.Initialize(values);
        piece.RT = RT;
        face?.SetValues(values);
        SetAlpha(0);
    }

    /// <summary>Moves and turns the tile to where the layout placed it.</summary>
    public void ApplyLayout()
    {
        if (RT == null) return;
        RT.anchoredPosition = piece.localPosition;
        RT.localAngle = piece.angle;
    }

    public void SetAlpha(float a)
    {
        if (CG != null) CG.alpha = a;
    }

    /// <summary>The tile's body tint (white is its own colour).</summary>
    public void SetColor(Color c)
    {
        if (face?.body != null) face.body.color = new Color(TileFace.Ivory.r * c.r, TileFace.Ivory.g * c.g, TileFace.Ivory.b * c.b, face.body.color.a);
    }

    /// <summary>A board tile: its face and its group, anchored at the board's centre.</summary>
    public static Prefab Template() => new("Piece", parent =>
    {
        var rt = DM_Tiles.TileRect(parent, "Piece");
        var view = rt.gameObject.AddComponent<PieceView>();
        view.CG = rt.gameObject.AddComponent<CanvasGroup>();
        view.CG.blocksRaycasts = false;
        view.face = DM_Tiles.Face(rt);
        view.RT = rt;
        return rt.gameObject;
    });
}
