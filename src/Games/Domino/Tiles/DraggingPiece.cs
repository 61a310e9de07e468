using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>The lifted copy of a hand tile: while dragged it floats large above the finger, never above the top line.</summary>
public sealed class DraggingPiece : FacedTile
{
    public RectTransform? RT;
    public Vector3 targetLocalPos;
    public float targetLocalScale = 1;
    public bool placingInBoard;

    /// <summary>How far the copy moves towards its target place and size each frame.</summary>
    public const float Ease = 0.2f;

    protected override void Awake() => RT ??= transform as RectTransform;

    public void Initialize(int[] values)
    {
        Show(values);
        SetDragging(true, false);
    }

    /// <summary>Lifted (large, above the finger) or back to the hand's size; placing hands it over to the landing flight.</summary>
    public void SetDragging(bool opt, bool isPlacing)
    {
        var game = DM_Manager.game_;
        float max = game != null ? game.pieceMaxScale : 1;
        targetLocalPos = opt ? new Vector3(0, max * 150, 0) : Vector3.Zero;
        targetLocalScale = opt ? max : game?.myPiecesContainer != null ? game.myPiecesContainer.localScale.X : 1;
        placingInBoard = isPlacing;
    }

    protected override void Update()
    {
        var game = DM_Manager.game_;
        if (RT == null || game == null) return;
        if (placingInBoard && !game.isDragging) return;
        RT.localPosition += (targetLocalPos - RT.localPosition) * Ease;
        if (game.draggingThresholdTop != null)
        {
            float top = game.draggingThresholdTop.position.Y;
            var p = RT.position;
            if (p.Y > top) RT.position = new Vector3(p.X, top, p.Z);
        }
        float s = RT.localScale.X;
        s += (targetLocalScale - s) * Ease;
        RT.localScale = new Vector3(s, s, 1);
    }

    /// <summary>The lifted copy: a face that takes no taps.</summary>
    public static Prefab Template() => new("DraggingPiece", parent =>
    {
        var rt = DM_Tiles.TileRect(parent, "DraggingPiece");
        var copy = rt.gameObject.AddComponent<DraggingPiece>();
        copy.face = DM_Tiles.Face(rt);
        copy.RT = rt;
        return rt.gameObject;
    });
}
