/*
 * Builds the tutorial card with two boards that take no input, and a looping demonstration of a
 * one-move puzzle. Show fills both boards, while the travelling ball is a separate picture moved
 * between the same two points as the hand. Events on the hand's clip rewrite the move label, so
 * ball, hand and count follow the timings in TutorialHand.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LondonTower;

/// <summary>LondonTower's tutorial: a small target board and a play board, and the hand dragging the top ball to make them match.</summary>
public static class LT_Tutorial
{
    /// <summary>
    /// Slot and the moving ball's size use this scale as well as the board, which keeps the ball in
    /// line with the pegs.
    /// </summary>
    private const float PlayScale = 0.5f;

    public static GameObject Build(RectTransform canvas, LT_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.1f, 0.16f, 0.36f, 0.9f), LT_Scene.Ink, "LT_TUTORIAL", 270,
            new Vector2(880, 230), 56, m.CloseTutorial);
        var balls = LT_Board.Balls();

        var targetCard = UiBuilder.Rect(card, "Target", new Vector2(0, 175), new Vector2(460, 270));
        UiBuilder.Panel(targetCard, new Color(0.9f, 0.94f, 1f), 36).raycastTarget = false;
        UiBuilder.Label(UiBuilder.Rect(targetCard, "Title", UiBuilder.Top, new Vector2(0, -34), new Vector2(420, 60)), "", 42, LT_Scene.Ink)
            .Translate("LT_TARGET");
        var target = LT_Board.Build(targetCard, "TargetBoard", new Vector2(0, -20), 0.32f, interactive: false);
        // This is state 13 of LT_States. The demonstration starts from state 12, with ball 3 on
        // the first peg, and the two are neighbours.
        Show(target, balls, new[] { 0 }, new[] { 3, 0 }, new[] { 1, 2, 0 });

        var playAt = new Vector2(0, -275);
        var play = LT_Board.Build(card, "PlayBoard", playAt, PlayScale, interactive: false);
        // Ball 3 is the one the hand drags: it is drawn by the moving picture, not on the board.
        Show(play, balls, new[] { 0 }, new[] { 0, 0 }, new[] { 1, 2, 0 });
        // Centre of a slot in card coordinates, both indexes from 0. Peg 1 is the middle one, so
        // Slot(1, 0) has the x of playAt and Slot(0, 0) lies half a PegSpacing to its left; the
        // added 0.5 reaches the middle of the slot.
        Vector2 Slot(int peg, int slot) => playAt + new Vector2((peg - 1) * LT_Board.PegSpacing * PlayScale,
            (-330 + 12 + LT_Board.Slot * (slot + 0.5f)) * PlayScale);
        var from = Slot(0, 0);
        var to = Slot(1, 0);
        var moving = UiBuilder.Rect(card, "MovingBall", from, new Vector2(LT_Board.Slot * PlayScale * 0.94f, LT_Board.Slot * PlayScale * 0.94f));
        UiBuilder.Picture(moving, balls[2]);
        // The ball waits at its start, glides between the two drag times and then rests on the
        // target until the loop restarts. Halfway between those times the fraction is 0.5, midway
        // between the pegs.
        TutorialMotion.Loop(moving, TutorialHand.DragLoop, t => t < TutorialHand.DragMoveFrom ? from
            : t < TutorialHand.DragMoveTo ? Vector2.Lerp(from, to, (t - TutorialHand.DragMoveFrom) / (TutorialHand.DragMoveTo - TutorialHand.DragMoveFrom))
            : to);

        var label = UiBuilder.Rect(card, "Moves", new Vector2(0, -45), new Vector2(400, 80));
        UiBuilder.Panel(label, LT_Scene.LabelBack, 45).raycastTarget = false;
        var text = UiBuilder.Label(UiBuilder.Stretch(label, "Text"), "", 54, Color.white);

        var hand = TutorialHand.AddDrag<LT_TutorialScript>(card, 170, from, to);
        hand.movementsText = text;
        // Replaces the script's default of 2, as this puzzle takes a single move.
        hand.minMoves = 1;
        // The label counts the move as the hand lets go, and starts again with the loop.
        var clip = hand.GetComponent<Animator>()?.runtimeAnimatorController?.animationClips[0];
        // If the animator, its controller or the clip is null, no events are added and the label
        // keeps what OnEnable wrote.
        clip?.AddEvent(0.05f, nameof(LT_TutorialScript.ResetMovements));
        clip?.AddEvent(TutorialHand.DragLift, nameof(LT_TutorialScript.Movement1));
        // The order matters: the hand is moved last, so it ends up after the ball among the card's
        // children.
        moving.SetAsLastSibling();
        ((RectTransform)hand.transform).SetAsLastSibling();
        return card.parent!.gameObject;
    }

    /// <summary>
    /// Each peg array is as long as its peg's capacity, 1, 2 and 3, bottom slot first with 0 for
    /// empty. The pictures and columns are set before DrawState draws them.
    /// </summary>
    private static void Show(LT_PlayPanel panel, Sprite?[] balls, int[] peg1, int[] peg2, int[] peg3)
    {
        panel.Initialize(balls[0], balls[1], balls[2]);
        panel.columns_ = new[] { peg1, peg2, peg3 };
        panel.DrawState(false);
    }
}
