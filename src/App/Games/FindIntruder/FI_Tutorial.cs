/*
 * Builds FindIntruder's help panel in code: a card with title and text, a small example of six
 * tiles, a play button and the pointing hand. Build returns the panel hidden, and the manager's
 * tutorial methods show and hide it. The play button calls the manager's CloseTutorial, which
 * opens the level on the first run and resumes play later.
 */
using System.Numerics;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindIntruder;

/// <summary>FindIntruder's tutorial: a small panel where the hand taps the one figure without a twin.</summary>
public static class FI_Tutorial
{
    private static readonly Vector2 Mid = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    private static readonly Color Ink = new(0.2f, 0.2f, 0.45f);

    public static GameObject Build(RectTransform canvas, FI_GameManager m)
    {
        var panel = LevelSceneKit.Fill(canvas, "Tutorial");
        LevelSceneKit.Image(panel, null, new Color(0.12f, 0.2f, 0.42f, 0.9f));
        var card = LevelSceneKit.Rect(panel, "Card", Mid, new Vector2(0, 60), new Vector2(960, 1480));
        LevelSceneKit.Image(card, null, new Color(1f, 0.98f, 0.92f), 60);
        LevelSceneKit.Label(LevelSceneKit.Rect(card, "Title", Top, new Vector2(0, -110), new Vector2(900, 140)), "HOW_TO_PLAY", 90, Ink, translated: true);
        LevelSceneKit.Label(LevelSceneKit.Rect(card, "Text", Top, new Vector2(0, -270), new Vector2(860, 200)), "FI_TUTORIAL", 56, Ink, false, translated: true);

        // Two red circles, two blue stars, one green heart: the heart is the one to find.
        (int shape, int colour)[] figures = { (0, 0), (3, 4), (0, 0), (4, 3), (3, 4), (-1, 0) };
        var example = LevelSceneKit.Rect(card, "Example", Mid, new Vector2(0, 20), new Vector2(690, 460));
        LevelSceneKit.Image(example, null, new Color(0.85f, 0.93f, 1f), 40).raycastTarget = false;
        for (int i = 0; i < figures.Length; i++)
        {
            // Three columns 220 apart and two rows 210 apart, centred on the example: i = 3 gives
            // column 0, row 1, so (-220, -105). Tiles of 190 then leave a 30 margin inside the 690
            // by 460 box.
            var pos = new Vector2(-220 + 220 * (i % 3), 105 - 210 * (i / 3));
            var tile = LevelSceneKit.Rect(example, "Tile" + i, Mid, pos, new Vector2(190, 190));
            LevelSceneKit.Image(tile, null, new Color(1, 1, 1, figures[i].shape < 0 ? 0.35f : 0.95f), 30).raycastTarget = false;
            // A negative shape marks an empty tile: it is drawn fainter and must stop here, before
            // the shape lookup.
            if (figures[i].shape < 0) continue;
            var fig = LevelSceneKit.Rect(tile, "Figure", Mid, Vector2.Zero, new Vector2(150, 150));
            LevelSceneKit.Image(fig, LevelShapes.White(figures[i].shape), FI_Scene.Palette[figures[i].colour]).raycastTarget = false;
            if (figures[i].shape != 4) continue;
            // The odd one out pulses in time with the hand's press.
            var anim = tile.gameObject.AddComponent<Sprout.Animation>();
            var clip = new AnimationClip("Pulse", loop: true);
            // Rests until 0.2 s, peaks at 1.2 times the size at 0.4 s and is back by 0.8 s; the
            // flat key at 3.6 s sets the loop's length. Both axes share the curve, so the tile
            // keeps its proportions.
            var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.2f, 1), new Keyframe(0.4f, 1.2f), new Keyframe(0.8f, 1), new Keyframe(3.6f, 1));
            clip.AddCurve("", "localScale.x", s);
            clip.AddCurve("", "localScale.y", s);
            anim.AddClip(clip);
            anim.clip = clip;
            // Help holds game time; its demonstration goes on.
            anim.useUnscaledTime = true;
        }
        var play = LevelSceneKit.Rect(card, "PlayButton", Bottom, new Vector2(0, 130), new Vector2(420, 190));
        LevelSceneKit.Button(play, new Color(0.35f, 0.8f, 0.35f), LevelSceneKit.Picture("Ui/play"), m.CloseTutorial, 0.8f);
        LevelTutorialHand.Add<FI_TutorialScript>(card, 200, new Vector2(10, -100), new Vector2(280, -380));
        // Hidden only after it is complete; OpenTutorial or PressTutorialButton activates it.
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
