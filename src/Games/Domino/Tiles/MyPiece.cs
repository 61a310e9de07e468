using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>
/// A tile of the child's hand (and, not interactive, a face-up twin of the computer's). A press lifts a copy that
/// follows the finger; a tap places the tile at once where only one end fits; a release over the board places it
/// at the end it fits (the nearer one when it fits both), anywhere else it flies back to its slot.
/// </summary>
public sealed class MyPiece : FacedTile, IPointerDownHandler, IPointerUpHandler
{
    public enum State
    {
        NONE = 0,
        PRESSED = 1,
        DRAGGING = 2,
    }

    /// <summary>The scene's manager; none for a twin of the computer's hand.</summary>
    public DM_Manager? game_;
    public GameObject? noPieceObj;
    public CanvasGroup? CG;
    public RectTransform? RT_;
    public RectTransform? draggingPieceContainer;
    public Prefab? draggingPieceTemplate;
    /// <summary>A press shorter than this (game seconds) is a tap.</summary>
    public float clickTime = 0.1f;
    public float pointerDownStartTime;
    public State state_;

    protected override void Awake() => RT_ ??= transform as RectTransform;

    public void Initialize(int[] values, DM_Manager? gameRef, RectTransform? draggingPieceContRef, bool interactable)
    {
        game_ = gameRef;
        draggingPieceContainer = draggingPieceContRef;
        SetInteractable(interactable);
        Show(values);
    }

    /// <summary>Whether the tile takes taps.</summary>
    public void SetInteractable(bool v)
    {
        if (CG == null) return;
        CG.interactable = v;
        CG.blocksRaycasts = v;
    }

    /// <summary>A tile that fits shows at full strength and takes taps; one that does not is dimmed and takes none.</summary>
    public void SetEnabled(bool v)
    {
        if (CG != null) CG.alpha = v ? 1 : 0.5f;
        SetInteractable(v);
    }

    /// <summary>Leaves an empty slot while the tile is lifted.</summary>
    public void Hide()
    {
        face?.SetBodyAlpha(0);
        face?.SetDotsAlpha(0);
        if (noPieceObj != null) noPieceObj.SetActive(true);
        SetInteractable(false);
    }

    /// <summary>The tile back in its slot.</summary>
    public void Show()
    {
        face?.SetBodyAlpha(1);
        face?.SetDotsAlpha(1);
        if (noPieceObj != null) noPieceObj.SetActive(false);
        SetInteractable(true);
    }

    public void OnPointerDown(PointerEventData e) => PointerDown();

    public void OnPointerUp(PointerEventData e) => PointerUp();

    /// <summary>A press while the hand is unlocked locks it and lifts the tile.</summary>
    public void PointerDown()
    {
        if (game_ == null || !game_.interactable_) return;
        game_.SetInteractable(false);
        state_ = State.PRESSED;
        pointerDownStartTime = Time.time;
        StartDragging();
    }

    protected override void Update()
    {
        if (state_ == State.PRESSED && Time.time - pointerDownStartTime >= clickTime) state_ = State.DRAGGING;
    }

    /// <summary>Lifts a copy of the tile into the drag container, where it follows the finger.</summary>
    public void StartDragging()
    {
        if (game_ == null || draggingPieceContainer == null || draggingPieceTemplate == null || RT_ == null) return;
        var carrier = game_.draggingPieceTransform!;
        draggingPieceContainer.position = RT_.position;
        var copy = EngineObject.Instantiate<DraggingPiece>(draggingPieceTemplate, draggingPieceContainer);
        draggingPieceContainer.localAngle = 0;
        carrier.draggingPieceRT_ = copy.RT;
        carrier.myPiece_ = this;
        float s = game_.myPiecesContainer != null ? game_.myPiecesContainer.localScale.X : 1;
        copy.transform.localScale = new Vector3(s, s, 1);
        carrier.state_ = DraggingPieceTransform.DraggingPieceState.DRAGGING;
        copy.Initialize(values_);
        game_.isDragging = true;
        Hide();
    }

    /// <summary>The finger lifts: a drag is a release, a press shorter than a tap a click.</summary>
    public void PointerUp()
    {
        if (state_ == State.DRAGGING)
        {
            state_ = State.NONE;
            PieceReleased();
        }
        else if (state_ == State.PRESSED)
        {
            state_ = State.NONE;
            ClickOnPiece();
        }
    }

    /// <summary>Over the board the tile is placed (at the nearer end when it fits both); elsewhere it goes back.</summary>
    public void PieceReleased()
    {
        if (game_ == null) return;
        if (!game_.overBoard)
        {
            StartReturning();
            return;
        }
        game_.UnmarkPossibleEdges();
        var b = game_.pieceStructure.WherePlace(values_);
        if (b == Branch.BOTH) b = game_.NearerEnd(draggingPieceContainer);
        PlaceOnBoard(b);
    }

    /// <summary>
    /// A tap places a tile that fits one end (or any end of a one-tile board, chosen at random) without a drag;
    /// a tile that fits both ends of a longer line needs to be dragged, so the tap is handled as a release.
    /// </summary>
    public void ClickOnPiece()
    {
        if (game_ == null) return;
        game_.UnmarkPossibleEdges();
        var s = game_.pieceStructure;
        var b = s.WherePlace(values_);
        bool lineOfOne = s.branches[0].Count == 0 && s.branches[1].Count == 0;
        if (b is Branch.FIRST or Branch.LEFT or Branch.RIGHT || (b == Branch.BOTH && lineOfOne))
        {
            if (b == Branch.BOTH) b = DM_Rules.SideFromDraw(game_.Context.Random.Next(2));
            PlaceOnBoard(b);
        }
        else PieceReleased();
    }

    private void PlaceOnBoard(Branch b)
    {
        var game = game_!;
        var tile = game.MakeBoardPiece(values_);
        game.AddPiece(tile, b);
        game.draggingPieceTransform!.SetPlacing(tile.RT!);
        game.isDragging = false;
        game.HideMarks();
        game.RemoveFromHand(this);
        game.SetPiecesStatus(false);
        Destroy(gameObject);
    }

    /// <summary>Sends the lifted copy back to this tile's slot.</summary>
    public void StartReturning()
    {
        if (game_ == null || RT_ == null) return;
        game_.UnmarkPossibleEdges();
        game_.isDragging = false;
        game_.HideMarks();
        game_.draggingPieceTransform!.SetReturning(RT_.position);
        state_ = State.NONE;
    }

    /// <summary>A hand tile: its face (which takes the taps), its group and the empty slot it leaves when lifted.</summary>
    public static Prefab Template(Prefab draggingPieceTemplate) => new("MyPiece", parent =>
    {
        var rt = DM_Tiles.TileRect(parent, "MyPiece");
        var piece = rt.gameObject.AddComponent<MyPiece>();
        piece.CG = rt.gameObject.AddComponent<CanvasGroup>();
        piece.noPieceObj = DM_Tiles.EmptySlot(rt);
        piece.face = DM_Tiles.Face(rt, tappable: true);
        piece.draggingPieceTemplate = draggingPieceTemplate;
        piece.RT_ = rt;
        return rt.gameObject;
    });
}
