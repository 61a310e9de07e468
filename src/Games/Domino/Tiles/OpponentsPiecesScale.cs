using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>Fits the computer's face-down row (tiles lying on their side, 50 high) to its area.</summary>
public sealed class OpponentsPiecesScale : PiecesRowScale
{
    public const float LyingHeight = 50;

    public OpponentsPiecesScale() => rescaleSpeed = 0.2f;

    protected override float TileHeight => LyingHeight;

    protected override bool IsTile(Transform child) => child.GetComponent<OponentsPiece>() != null;
}
