using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>The computer's tile in flight from its hand to the board, face up.</summary>
public sealed class OpponentsMovingPiece : FacedTile
{
    public void Initialize(int[] values) => Show(values);

    public static Prefab Template() => new("OpponentsMovingPiece", parent =>
    {
        var rt = DM_Tiles.TileRect(parent, "OpponentsMovingPiece");
        var piece = rt.gameObject.AddComponent<OpponentsMovingPiece>();
        piece.face = DM_Tiles.Face(rt);
        return rt.gameObject;
    });
}
