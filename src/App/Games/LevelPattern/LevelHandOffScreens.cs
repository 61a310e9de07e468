using System.Numerics;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Adds a level game's end-of-game hand-off to its scene: the controller, spoken feedback and both end screens.</summary>
public static class LevelHandOffScreens
{
    /// <summary>Builds the hand-off on its own canvas above everything else.</summary>
    public static VictoryController Add(int sortingOrder = 100)
    {
        var canvas = LevelSceneKit.MakeCanvas("HandOffCanvas", sortingOrder);
        new GameObject("FeedbackAudios").AddComponent<FeedbackAudios>();
        var victory = Screen(canvas, "VictoryScreen", new Color(1f, 0.83f, 0.3f, 0.94f), "Ui/trophy", "WELL_DONE", "Ui/star_gold");
        var defeat = Screen(canvas, "DefeatScreen", new Color(0.45f, 0.6f, 0.95f, 0.94f), "Ui/refresh", "TRY_AGAIN", "Ui/heart_red");
        var controller = new GameObject("VictoryController").AddComponent<VictoryController>();
        controller.VictoryScreen = victory;
        controller.DefeatScreen = defeat;
        return controller;
    }

    private static GameObject Screen(RectTransform canvas, string name, Color tint, string picture, string textCode, string deco)
    {
        var root = LevelSceneKit.Fill(canvas, name);
        LevelSceneKit.Image(root, null, tint); // also keeps taps off the game below
        var pic = LevelSceneKit.Rect(root, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(520, 520));
        LevelSceneKit.Image(pic, LevelSceneKit.Picture(picture), Color.white);
        var label = LevelSceneKit.Rect(root, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -230), new Vector2(1000, 200));
        LevelSceneKit.Label(label, textCode, 120, Color.white, translated: true);
        for (int i = 0; i < 3; i++)
        {
            var d = LevelSceneKit.Rect(root, "Deco" + i, new Vector2(0.5f, 0.5f), new Vector2(-260 + 260 * i, 620 + (i == 1 ? 60 : 0)), new Vector2(180, 180));
            LevelSceneKit.Image(d, LevelSceneKit.Picture(deco), Color.white);
        }
        // The picture breathes so the screen never looks frozen.
        var anim = pic.gameObject.AddComponent<Animation>();
        var clip = new AnimationClip("Breathe", loop: true);
        clip.AddCurve("", "localScale.x", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1.1f), new Keyframe(1.2f, 1)));
        clip.AddCurve("", "localScale.y", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1.1f), new Keyframe(1.2f, 1)));
        anim.AddClip(clip);
        anim.clip = clip;
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
