/*
 * Lays out the help panel in code, from top to bottom: a covered code, a sample guess with its
 * pegs, two lines explaining pegs, and a palette with a moving hand. Build places everything on
 * one card, and the card is handed the manager's CloseTutorial. The guess row and the legend both
 * draw their pegs through Peg, so a sample peg and its explanation look alike. Nothing is kept
 * between calls.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.ColorMaster;

/// <summary>ColorMaster's tutorial: a covered code, a checked guess with its pegs explained, and the hand picking a colour and painting a hole.</summary>
public static class MM_Tutorial
{
    public static GameObject Build(RectTransform canvas, MM_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.18f, 0.12f, 0.38f, 0.9f), MM_Scene.Ink, "MM_TUTORIAL", 260,
            new Vector2(880, 210), 54, m.CloseTutorial);
        // Indexed below by the number of an MM_Color, so its order has to follow that enum.
        var balls = MM_Scene.Balls();

        var code = UiBuilder.Rect(card, "Code", new Vector2(0, 285), new Vector2(360, 110));
        UiBuilder.Panel(code, MM_Scene.Board, 55).raycastTarget = false;
        for (int i = 0; i < 3; i++)
        {
            var c = UiBuilder.Rect(code, "Secret" + i, new Vector2(-100 + 100 * i, 0), new Vector2(84, 84));
            UiBuilder.Picture(c, GameShapes.Ball("MM_cover", new Color(0.72f, 0.74f, 0.82f)));
            UiBuilder.Label(UiBuilder.Stretch(c, "Mark"), "?", 56, Color.white);
        }

        var row = UiBuilder.Rect(card, "Guess", new Vector2(0, 150), new Vector2(700, 110));
        UiBuilder.Panel(row, new Color(0.93f, 0.91f, 1f), 55).raycastTarget = false;
        MM_Color[] guess = { MM_Color.RED, MM_Color.BLUE, MM_Color.GREEN };
        // Balls sit at x -230, -130 and -30, which leaves the right of the row to the pegs at 120,
        // 180 and 240.
        for (int i = 0; i < guess.Length; i++)
            UiBuilder.Picture(UiBuilder.Rect(row, "Hole" + i, new Vector2(-230 + 100 * i, 0), new Vector2(84, 84)), balls[(int)guess[i]]);
        MM_ResultTypes[] pegs = { MM_ResultTypes.OK, MM_ResultTypes.WRONG, MM_ResultTypes.EMPTY };
        for (int i = 0; i < pegs.Length; i++) Peg(row, "Peg" + i, new Vector2(120 + 60 * i, 0), pegs[i]);

        Legend(card, new Vector2(0, 10), MM_ResultTypes.OK, "MM_OK");
        Legend(card, new Vector2(0, -90), MM_ResultTypes.WRONG, "MM_WRONG");

        var palette = UiBuilder.Rect(card, "Palette", new Vector2(0, -300), new Vector2(640, 130));
        MM_Color[] colours = { MM_Color.YELLOW, MM_Color.RED, MM_Color.GREEN, MM_Color.BLUE };
        for (int i = 0; i < colours.Length; i++)
        {
            var b = UiBuilder.Rect(palette, "Colour" + i, new Vector2(-225 + 150 * i, 0), new Vector2(110, 110));
            UiBuilder.Picture(b, balls[(int)colours[i]]);
            // Only yellow, the colour the hand picks, beats; its time is two stops because the
            // hand is given two points.
            if (i == 0) TutorialHand.BeatWithPress(b, 2 * TutorialHand.StopSeconds, 1.15f);
        }
        // Pick yellow, then paint it into the first hole.
        TutorialHand.Add<MM_TutorialScript>(card, 170, new Vector2(-225, -300), new Vector2(-230, 150));
        // The card's parent is returned, so switching the result off hides the card with it.
        return card.parent!.gameObject;
    }

    private static void Legend(RectTransform card, Vector2 at, MM_ResultTypes kind, string textCode)
    {
        var line = UiBuilder.Rect(card, "Legend" + kind, at, new Vector2(820, 90));
        Peg(line, "Peg", new Vector2(-370, 0), kind);
        // The label starts empty because Translate supplies its text from the code.
        UiBuilder.Label(UiBuilder.Rect(line, "Text", new Vector2(40, 0), new Vector2(740, 90)), "", 50, MM_Scene.Ink, title: false,
            alignment: TextAnchor.MiddleLeft).Translate(textCode);
    }

    private static void Peg(RectTransform parent, string name, Vector2 at, MM_ResultTypes kind)
    {
        var rt = UiBuilder.Rect(parent, name, at, new Vector2(46, 46));
        // Any kind other than OK and WRONG falls through to the empty colour.
        var colour = kind == MM_ResultTypes.OK ? MM_Result.OkColour : kind == MM_ResultTypes.WRONG ? MM_Result.WrongColour : MM_Result.EmptyColour;
        // A radius of 23 is half the 46 side, which rounds the square into a disc.
        UiBuilder.Panel(rt, colour, 23).raycastTarget = false;
        if (kind == MM_ResultTypes.OK) UiBuilder.Picture(UiBuilder.Rect(rt, "Mark", Vector2.Zero, new Vector2(38, 38)), GameKit.Picture("Ui/check"));
    }
}
