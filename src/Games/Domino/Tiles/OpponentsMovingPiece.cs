using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>The computer's tile in flight from its hand to the board, face up.</summary>
public sealed class OpponentsMovingPiece : Behaviour
{
    public int[] values_ = { 0, 0 };
    public TileFace? face;

    public void Initialize(int[] values)
    {
        values_ = values;
        SetPoints();
        SetTheme();
    }

    public void SetPoints() => face?.SetPoints(values_);

    public void SetTheme() => face?.SetTheme(values_);

    public static Prefab Template() => new("OpponentsMovingPiece", parent =>
    {
        var rt = DM_Tiles.TileRect(parent, "OpponentsMovingPiece");
        var piece = rt.gameObject.AddComponent<OpponentsMovingPiece>();
        piece.face = DM_Tiles.Face(rt);
        return rt.gameObject;
    });
}
