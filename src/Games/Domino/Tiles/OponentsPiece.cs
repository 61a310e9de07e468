using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>A face-down tile of the computer's hand: it knows its values and shows only its back.</summary>
public sealed class OponentsPiece : Behaviour
{
    public int[] values_ = { 0, 0 };

    public void Initialize(int[] values) => values_ = values;

    /// <summary>A face-down tile lying on its side, 100 × 50.</summary>
    public static Prefab Template() => new("OponentsPiece", parent =>
    {
        var go = new GameObject("OponentsPiece", parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new System.Numerics.Vector2(DM_Manager.PIECE_SHORT, OpponentsPiecesScale.LyingHeight);
        go.AddComponent<OponentsPiece>();
        DM_Tiles.BackFace(rt).raycastTarget = false;
        return go;
    });
}
