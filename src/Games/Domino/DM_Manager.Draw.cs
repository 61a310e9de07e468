using System.Collections;
using System.Numerics;
using Mindsprout.Games.Domino.Tiles;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

public sealed partial class DM_Manager
{
    private readonly List<int> _undrawn = new();

    /// <summary>The child has tapped a boneyard tile (already marked drawn): it joins the hand; then play, draw again or pass.</summary>
    public void PlayerTakeNewPiece(int[] values)
    {
        remainingPieceAmount--;
        myPiecesAmount++;
        AddToMyHand(values);
        SetPiecesStatus(false);
        var next = DM_TurnFlow.AfterPlayerDraw(CanPlay(Player.PLAYER), remainingPieceAmount, CanPlay(Player.IA));
        // Nothing fits and tiles remain: the window stays open for the next tap.
        if (next is DominoeAction action) StartCoroutine(CR_EnableRemainingWindow(ForWho.CLOSE, action));
    }

    /// <summary>The computer draws: after a second it takes a tile chosen by a fresh shuffle of those left.</summary>
    public IEnumerator CR_IApicksPieces()
    {
        SetInteractable(false);
        remainingPiecesWindow?.DisableControls();
        yield return new WaitForSeconds(1f);
        _undrawn.Clear();
        for (int i = 0; i < remainingPieces_.Count; i++)
            if (!remainingPieces_[i].alreadyUsed) _undrawn.Add(i);
        DM_Shuffle.Shuffle(_undrawn, randomBytes());
        var tile = remainingPieces_[_undrawn[0]];
        tile.MarkUsed();
        yield return CR_IATakeNewPiece(tile.values_);
    }

    /// <summary>The drawn tile flies face down into the computer's hand; then it plays, draws again or passes.</summary>
    public IEnumerator CR_IATakeNewPiece(int[] values)
    {
        remainingPieceAmount--;
        var flying = EngineObject.Instantiate(remainingPieceTemplate!, opponentsTakingPieceContainer);
        // Only the back flies: the flight is no boneyard tile and takes no taps.
        var inFlight = flying.GetComponent<RemainingPiece>();
        if (inFlight != null) Destroy(inFlight);
        var group = flying.GetComponent<CanvasGroup>();
        if (group != null) group.blocksRaycasts = false;
        var rt = (RectTransform)flying.transform;
        float w = RT != null ? RT.rect.width : 1080, h = RT != null ? RT.rect.height : 1632;
        float start = Time.time;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            float t = 2 * (Time.time - start);
            if (t >= 1) break;
            rt.anchoredPosition = DrawFlightPoint(w, h, t);
            rt.localAngle = 180 - 180 * t;
        }
        rt.anchoredPosition = DrawFlightPoint(w, h, 1);
        rt.localAngle = 0;
        yield return null;
        Destroy(flying);
        opponentsPiecesAmount++;
        AddToOpponentsHand(values);
        var next = DM_TurnFlow.AfterOpponentDraw(CanPlay(Player.IA), remainingPieceAmount, CanPlay(Player.PLAYER));
        if (next is DominoeAction action) StartCoroutine(CR_EnableRemainingWindow(ForWho.CLOSE, action));
        else StartCoroutine(CR_IApicksPieces());
    }

    /// <summary>
    /// Where the computer's drawn tile is at a share t of its flight: on the quarter ellipse from the game area's left
    /// edge at mid-height to its top centre (half-axes half the area's width and height, centred on its top-left corner).
    /// </summary>
    public static Vector2 DrawFlightPoint(float width, float height, float t)
    {
        float a = width / 2, b = height / 2;
        float theta = (89 * t - 89) * MathF.PI / 180;
        float tan = MathF.Tan(theta);
        float r = a * b / MathF.Sqrt(b * b + a * a * tan * tan);
        return new Vector2(-width / 2 + r, height / 2 + r * tan);
    }

    /// <summary>
    /// Opens the boneyard window for a side (for the computer it stays invisible while it draws) or closes it, then
    /// does what follows.
    /// </summary>
    public IEnumerator CR_EnableRemainingWindow(ForWho forWho, DominoeAction nextAction)
    {
        SetInteractable(false);
        var window = remainingPiecesWindow;
        if (window == null) yield break;
        window.gameObject.SetActive(true);
        window.DisableControls();
        var cg = window.CG;
        if (forWho != ForWho.CLOSE)
        {
            SetTurnMarks(forWho == ForWho.PLAYER ? Player.PLAYER : Player.IA, false);
            if (forWho == ForWho.IA)
            {
                if (cg != null) cg.alpha = 0;
                StartCoroutine(CR_IApicksPieces());
                yield break;
            }
            yield return Windows.DM_Fade.Run(true, cg);
            window.EnableControls();
            yield break;
        }
        // Opened for the computer: it was never seen, so there is nothing to fade.
        if (cg != null && cg.alpha < 1)
        {
            Perform(nextAction);
            yield break;
        }
        yield return Windows.DM_Fade.Run(false, cg);
        Perform(nextAction);
    }

    private void Perform(DominoeAction action)
    {
        switch (action)
        {
            case DominoeAction.END_ROUND: EndRound(); break;
            case DominoeAction.IA_TURN: SetTurn(Player.IA); break;
            case DominoeAction.PLAYER_TURN: SetTurn(Player.PLAYER); break;
        }
    }
}
