using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Symmetry;

/// <summary>
/// Symmetry's tutorial: a small panel with its line down the middle shows a star and a heart on the left; the hand taps
/// the empty cells on the right, each tap the next shape, until the right side is the left side's mirror picture.
/// </summary>
public static class SY_Tutorial
{
    private const float Cell = 160, Gap = 14;
    private static readonly Vector2 PanelAt = new(0, -90);
    private const int Star = 3, Heart = 4;

    public static GameObject Build(RectTransform canvas, SY_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.22f, 0.2f, 0.45f, 0.88f), SY_Scene.Ink, "SY_TUTORIAL", 270,
            new Vector2(880, 220), 56, m.CloseTutorial);
        var panel = UiBuilder.Rect(card, "Example", PanelAt, new Vector2(4 * Cell + 5 * Gap + 40, 2 * Cell + 3 * Gap + 40));
        UiBuilder.Panel(panel, new Color(0.9f, 0.88f, 1f), 36).raycastTarget = false;
        var star = (GameShapes.White(Star), SY_Scene.Colours[0]);
        var heart = (GameShapes.White(Heart), SY_Scene.Colours[1]);
        // The shown half on the left, the half to fill on the right.
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < 4; c++)
            {
                var cell = UiBuilder.Rect(panel, $"Cell{r}{c}", At(r, c), new Vector2(Cell, Cell));
                UiBuilder.Panel(cell, c < 2 ? m.disabledShapeBackgroundColor_ : m.enabledShapeBackgroundColor_, 18).raycastTarget = false;
                if (c >= 2)
                {
                    Shape(cell, "Star", star);
                    Shape(cell, "Heart", heart);
                }
            }
        Shape((RectTransform)panel.Find("Cell00")!, "Star", star);
        Shape((RectTransform)panel.Find("Cell11")!, "Heart", heart);
        var line = UiBuilder.Rect(panel, "Line", Vector2.Zero, new Vector2(12, 2 * Cell + Gap + 50));
        UiBuilder.Panel(line, new Color(0.95f, 0.35f, 0.45f), 6).raycastTarget = false;
        var check = UiBuilder.Rect(panel, "Solved", new Vector2(0, Cell + 110), new Vector2(120, 120));
        UiBuilder.Picture(check, GameKit.Picture("Ui/check")).raycastTarget = false;

        // The star's mirror takes one tap; the heart's two (empty, star, heart).
        var stops = new[] { PanelAt + At(0, 3), PanelAt + At(1, 2), PanelAt + At(1, 2) };
        float Tap(int i) => i * TutorialHand.StopSeconds + 0.2f;
        var clip = new AnimationClip("SY_TutorialSteps", loop: true);
        clip.AddActive("Cell03/Star", (0, false), (Tap(0), true));
        clip.AddActive("Cell03/Heart", (0, false));
        clip.AddActive("Cell02/Star", (0, false));
        clip.AddActive("Cell02/Heart", (0, false));
        clip.AddActive("Cell13/Star", (0, false));
        clip.AddActive("Cell13/Heart", (0, false));
        clip.AddActive("Cell12/Star", (0, false), (Tap(1), true), (Tap(2), false));
        clip.AddActive("Cell12/Heart", (0, false), (Tap(2), true));
        clip.AddActive("Solved", (0, false), (Tap(2) + 0.15f, true));
        clip.length = stops.Length * TutorialHand.StopSeconds;
        var anim = panel.gameObject.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        anim.useUnscaledTime = true;

        TutorialHand.Add<SY_TutorialScript>(card, 170, stops.Select(s => s + new Vector2(20, -30)).ToArray());
        return card.parent!.gameObject;
    }

    private static void Shape(RectTransform cell, string name, (Sprite picture, Color colour) look)
    {
        var rt = UiBuilder.Rect(cell, name, Vector2.Zero, new Vector2(Cell * 0.8f, Cell * 0.8f));
        UiBuilder.Picture(rt, look.picture, look.colour).raycastTarget = false;
    }

    private static Vector2 At(int r, int c) => new((c - 1.5f) * (Cell + Gap) + (c >= 2 ? Gap : -Gap), (0.5f - r) * (Cell + Gap));
}
