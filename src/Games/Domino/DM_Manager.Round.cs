using System.Collections;
using Mindsprout.Games.Domino.Tiles;
using Mindsprout.Games.Domino.Windows;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

public sealed partial class DM_Manager
{
    private readonly List<MyPiece> _myPieces = new();
    private readonly List<OponentsPiece> _opponentsPieces = new();
    private readonly List<MyPiece> _opponentsEndPieces = new();
    private readonly List<int[]> _myValues = new(), _opponentsValues = new();

    /// <summary>The child's hand in row order.</summary>
    public IReadOnlyList<MyPiece> MyPieces => _myPieces;

    /// <summary>The computer's face-down hand in row order.</summary>
    public IReadOnlyList<OponentsPiece> OpponentsPieces => _opponentsPieces;

    /// <summary>The face-up twins of the computer's hand, in the same order.</summary>
    public IReadOnlyList<MyPiece> OpponentsEndPieces => _opponentsEndPieces;

    /// <summary>Whether the round's end has been reached.</summary>
    public bool RoundEnded { get; private set; }

    /// <summary>Starts a round: a new game from zero, or the next round keeping the totals.</summary>
    public void StartRound(bool continueGame) => StartCoroutine(CR_StartRound(continueGame));

    public IEnumerator CR_StartRound(bool continueGame)
    {
        SetActive(optionsWindow, false);
        SetActive(remainingPiecesWindow, false);
        SetActive(endRoundWindow, false);
        SetActive(endGameWindow, false);
        SetAlpha(opponentsPiecesContainer, 1);
        SetAlpha(opponentsEndPiecesContainer, 0);
        if (opponentsEndPiecesContainer != null) opponentsEndPiecesContainer.anchoredPosition = System.Numerics.Vector2.Zero;
        HideMarks();
        RoundEnded = false;
        pieceStructure = new PieceStructure();

        ClearChildren(piecesContainer, keepDecorations: true);
        ClearChildren(opponentsPiecesContainer);
        ClearChildren(opponentsEndPiecesContainer);
        ClearChildren(myPiecesContainer);
        ClearChildren(remainingPieceContainer);
        ClearChildren(draggingPieceContainer);
        ClearChildren(opponentsMovingPieceContainer);
        ClearChildren(opponentsTakingPieceContainer);
        _myPieces.Clear();
        _opponentsPieces.Clear();
        _opponentsEndPieces.Clear();
        // Destruction completes at the end of a frame.
        yield return WaitForEndOfFrame.Instance;
        while (!Cleared()) yield return null;

        allPieces = DM_Rules.GenerateAllPieces();
        RandomizeAllPieces();
        Deal();
        if (continueGame) round_++;
        else
        {
            myTotalScore = 0;
            opponentTotalScore = 0;
            round_ = 1;
        }
        SetTexts();
        StartGame();
    }

    /// <summary>Shuffles the 28 values with a new strong byte source.</summary>
    public void RandomizeAllPieces() => DM_Shuffle.RandomizeAllPieces(allPieces, randomBytes());

    private void Deal()
    {
        myPiecesAmount = 0;
        for (int k = 0; k < DM_Rules.HandSize; k++)
        {
            AddToMyHand(allPieces[k]);
            myPiecesAmount++;
        }
        opponentsPiecesAmount = 0;
        for (int k = DM_Rules.HandSize; k < 2 * DM_Rules.HandSize; k++)
        {
            AddToOpponentsHand(allPieces[k]);
            opponentsPiecesAmount++;
        }
        remainingPieces_ = new List<RemainingPiece>();
        remainingPieceAmount = 0;
        for (int k = 2 * DM_Rules.HandSize; k < allPieces.Count; k++)
        {
            var tile = EngineObject.Instantiate<RemainingPiece>(remainingPieceTemplate!, remainingPieceContainer).Initialize(allPieces[k], this);
            remainingPieces_.Add(tile);
            remainingPieceAmount++;
        }
    }

    private void AddToMyHand(int[] values)
    {
        var tile = EngineObject.Instantiate<MyPiece>(myPieceTemplate!, myPiecesContainer);
        tile.Initialize(values, this, draggingPieceContainer, true);
        _myPieces.Add(tile);
    }

    private void AddToOpponentsHand(int[] values)
    {
        var tile = EngineObject.Instantiate<OponentsPiece>(opponentsPieceTemplate!, opponentsPiecesContainer);
        tile.Initialize(values);
        _opponentsPieces.Add(tile);
        var twin = EngineObject.Instantiate<MyPiece>(myPieceTemplate!, opponentsEndPiecesContainer);
        twin.Initialize(values, null, null, false);
        _opponentsEndPieces.Add(twin);
    }

    /// <summary>Takes a placed tile out of the child's hand.</summary>
    public void RemoveFromHand(MyPiece tile) => _myPieces.Remove(tile);

    /// <summary>Who starts, then the first turn.</summary>
    public void StartGame()
    {
        isYourTurn = YouStart();
        SetPiecesStatus(false);
        SetTurn(isYourTurn ? Player.PLAYER : Player.IA);
    }

    /// <summary>Whether the child starts (the better best tile; the computer on a tie).</summary>
    public bool YouStart() => DM_Rules.YouStart(HandValues(Player.PLAYER), HandValues(Player.IA));

    /// <summary>Gives the turn: the computer plays at once, the child's hand unlocks.</summary>
    public void SetTurn(Player p)
    {
        SetTurnMarks(p, false);
        if (p == Player.IA) IA_Turn();
        else SetInteractable(true);
    }

    /// <summary>Shows whose turn it is, announcing a change; with <paramref name="disable"/> both marks hide.</summary>
    public void SetTurnMarks(Player player, bool disable)
    {
        if (disable)
        {
            SetActive(myTurnMark, false);
            SetActive(opponentTurnMark, false);
            return;
        }
        if (firstSetup || player != previousStatus)
        {
            if (player == Player.IA)
            {
                Trigger(vnAnimator, "their");
                Trigger(turnAnimator, "him");
            }
            else
            {
                Trigger(vnAnimator, "you");
                Trigger(turnAnimator, "you");
            }
            previousStatus = player;
            firstSetup = false;
        }
        SetActive(opponentTurnMark, player == Player.IA);
        SetActive(myTurnMark, player == Player.PLAYER);
    }

    /// <summary>Whether a side holds a tile that fits.</summary>
    public bool CanPlay(Player who) => DM_Rules.CanPlay(HandValues(who), pieceStructure);

    /// <summary>Lights the child's tiles that fit and dims the others; with <paramref name="showAll"/> every tile lights.</summary>
    public void SetPiecesStatus(bool showAll)
    {
        bool empty = pieceStructure.branchValues[0] == -1;
        for (int i = 0; i < _myPieces.Count; i++)
        {
            var t = _myPieces[i];
            t.SetEnabled(showAll || empty || pieceStructure.WherePlace(t.values_) != Branch.NONE);
        }
    }

    /// <summary>Locks or unlocks the child's hand.</summary>
    public void SetInteractable(bool v)
    {
        interactable_ = v;
        var g = myPiecesContainer != null ? myPiecesContainer.GetComponent<CanvasGroup>() : null;
        DM_Fade.SetControls(g, v);
    }

    public bool isInteractable() => interactable_;

    /// <summary>
    /// After a tile has landed: an emptied hand ends the round; else the other side plays, or draws, or the same side
    /// plays again; a blocked game ends the round.
    /// </summary>
    public void CheckEndMatch(Player lastPlayed)
    {
        int before = lastPlayed == Player.PLAYER ? myPiecesAmount-- : opponentsPiecesAmount--;
        var other = lastPlayed == Player.PLAYER ? Player.IA : Player.PLAYER;
        bool emptied = before == 1;
        var step = DM_TurnFlow.AfterPlacement(emptied, !emptied && CanPlay(other), remainingPieceAmount, !emptied && CanPlay(lastPlayed));
        switch (step)
        {
            case TurnStep.EndRound: EndRound(); break;
            case TurnStep.OtherPlays: SetTurn(other); break;
            case TurnStep.OtherDraws:
                StartCoroutine(CR_EnableRemainingWindow(other == Player.PLAYER ? ForWho.PLAYER : ForWho.IA, DominoeAction.NOTHING));
                break;
            case TurnStep.SamePlaysAgain: SetTurn(lastPlayed); break;
        }
    }

    /// <summary>The values of a side's hand in row order (one list kept per side, refilled by each call).</summary>
    public IReadOnlyList<int[]> HandValues(Player who)
    {
        var list = who == Player.PLAYER ? _myValues : _opponentsValues;
        list.Clear();
        if (who == Player.PLAYER)
            for (int i = 0; i < _myPieces.Count; i++) list.Add(_myPieces[i].values_);
        else
            for (int i = 0; i < _opponentsPieces.Count; i++) list.Add(_opponentsPieces[i].values_);
        return list;
    }

    // ---- helpers ----

    private bool Cleared() =>
        Empty(piecesContainer, keepDecorations: true) && Empty(opponentsPiecesContainer) && Empty(opponentsEndPiecesContainer) &&
        Empty(myPiecesContainer) && Empty(remainingPieceContainer) && Empty(draggingPieceContainer) &&
        Empty(opponentsMovingPieceContainer) && Empty(opponentsTakingPieceContainer);

    private static bool IsDecoration(Transform t) =>
        t.name.Contains("Background", StringComparison.Ordinal) || t.name.Contains("Indicators", StringComparison.Ordinal);

    private static void ClearChildren(Transform? container, bool keepDecorations = false)
    {
        if (container == null) return;
        for (int i = container.childCount - 1; i >= 0; i--)
        {
            var c = container.GetChild(i);
            if (keepDecorations && IsDecoration(c)) continue;
            // A container's own turn mark belongs to the row, not to the round.
            if (c.GetComponent<Layout.TurnMark>() != null) continue;
            Destroy(c.gameObject);
        }
    }

    private static bool Empty(Transform? container, bool keepDecorations = false)
    {
        if (container == null) return true;
        for (int i = 0; i < container.childCount; i++)
        {
            var c = container.GetChild(i);
            if (keepDecorations && IsDecoration(c)) continue;
            if (c.GetComponent<Layout.TurnMark>() != null) continue;
            return false;
        }
        return true;
    }

    private static void SetActive(Component? c, bool on)
    {
        if (c != null) c.gameObject.SetActive(on);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    private static void SetAlpha(Component? c, float a)
    {
        var g = c != null ? c.GetComponent<CanvasGroup>() : null;
        if (g != null) g.alpha = a;
    }

    private static void Trigger(Animator? a, string trigger)
    {
        if (a != null) a.SetTrigger(trigger);
    }
}
