using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>A face-down tile of the boneyard; a tap draws it (once), leaving its slot marked empty.</summary>
public sealed class RemainingPiece : Behaviour
{
    public int[] values_ = { 0, 0 };
    public GameObject? noPieceObj;
    public Image? pieceImage;
    public CanvasGroup? CG;
    /// <summary>The tile has been drawn.</summary>
    public bool alreadyUsed;
    public DM_Manager? game_;

    public RemainingPiece Initialize(int[] values, DM_Manager game)
    {
        values_ = values;
        game_ = game;
        return this;
    }

    /// <summary>The child's tap: draws the tile into the hand.</summary>
    public void SelectPiece()
    {
        if (alreadyUsed) return;
        MarkUsed();
        game_?.PlayerTakeNewPiece(values_);
    }

    /// <summary>Takes the tile out of play: no more taps, the slot marked empty, the back gone.</summary>
    public void MarkUsed()
    {
        if (CG != null)
        {
            CG.interactable = false;
            CG.blocksRaycasts = false;
        }
        alreadyUsed = true;
        if (noPieceObj != null) noPieceObj.SetActive(true);
        if (pieceImage != null) pieceImage.color = new Color(1, 1, 1, 0);
        SetChildrenVisible(false);
    }

    private void SetChildrenVisible(bool on)
    {
        // The back's inset and dot go with it.
        for (int i = 0; i < transform.childCount; i++)
        {
            var c = transform.GetChild(i).gameObject;
            if (!ReferenceEquals(c, noPieceObj)) c.SetActive(on);
        }
    }

    /// <summary>A standing face-down tile that takes taps.</summary>
    public static Prefab Template() => new("RemainingPiece", parent =>
    {
        var rt = DM_Tiles.TileRect(parent, "RemainingPiece");
        var piece = rt.gameObject.AddComponent<RemainingPiece>();
        piece.CG = rt.gameObject.AddComponent<CanvasGroup>();
        piece.pieceImage = DM_Tiles.BackFace(rt);
        piece.noPieceObj = DM_Tiles.EmptySlot(rt);
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(piece.SelectPiece);
        return rt.gameObject;
    });
}
