using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>Fits the child's hand row (standing tiles) to its area.</summary>
public sealed class MyPiecesScale : PiecesRowScale
{
    public MyPiecesScale() => rescaleSpeed = 0.7f;

    protected override float TileHeight => DM_Manager.PIECE_LONG;

    protected override bool IsTile(Transform child) => child.GetComponent<MyPiece>() != null;
}
