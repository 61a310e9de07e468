using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>The games' top bar: a rounded white strip with the home button on the left and the help button on the right.</summary>
public static class GameBar
{
    /// <summary>The home button's colour.</summary>
    public static readonly Color HomeColour = new(1f, 0.7f, 0.3f);
    /// <summary>The help button's colour.</summary>
    public static readonly Color HelpColour = new(0.45f, 0.7f, 1f);

    /// <summary>Adds "TopBar" at the top of the parent with its "HomeButton" and "HelpButton"; the middle is the game's.</summary>
    public static RectTransform Build(RectTransform parent, Action onHome, Action onHelp)
    {
        // The bar's panel keeps to the screen's safe area; only a panel over the whole canvas can take its anchors.
        if (parent.anchorMin == Vector2.Zero && parent.anchorMax == Vector2.One && parent.GetComponent<SafeAreaResizer>() == null)
            parent.gameObject.AddComponent<SafeAreaResizer>();
        var bar = UiBuilder.Rect(parent, "TopBar", UiBuilder.Top, new Vector2(0, -120), new Vector2(1020, 180));
        UiBuilder.Panel(bar, new Color(1, 1, 1, 0.92f), 60);
        var home = UiBuilder.Rect(bar, "HomeButton", new Vector2(-410, 0), new Vector2(150, 150));
        UiBuilder.Icon(UiBuilder.Button(home, HomeColour, onHome), GameKit.Picture("Ui/home"));
        var help = UiBuilder.Rect(bar, "HelpButton", new Vector2(410, 0), new Vector2(150, 150));
        UiBuilder.Icon(UiBuilder.Button(help, HelpColour, onHelp), GameKit.Picture("Ui/question"));
        return bar;
    }

    /// <summary>
    /// The end effect: a trophy among twinkling sparkles just under the top bar, hidden until the end. It keeps clear of
    /// the bar, where a game shows its final time and score.
    /// </summary>
    public static GameObject VictoryStars(RectTransform parent, float y = 610)
    {
        var root = UiBuilder.Stretch(parent, "VictoryEffect");
        for (int i = 0; i < 5; i++)
        {
            var star = UiBuilder.Rect(root, "Star" + i, new Vector2(-360 + 180 * i, y - (i % 2) * 80), new Vector2(150, 150));
            UiBuilder.Picture(star, GameKit.Picture(i == 2 ? "Ui/trophy" : "Ui/sparkles"));
            var anim = star.gameObject.AddComponent<Sprout.Animation>();
            var clip = new AnimationClip("Twinkle", loop: true);
            var s = new AnimationCurve(new Keyframe(0, 0.6f), new Keyframe(0.3f + 0.05f * i, 1.25f), new Keyframe(0.8f, 0.9f), new Keyframe(1.2f, 0.6f));
            clip.AddCurve("", "localScale.x", s);
            clip.AddCurve("", "localScale.y", s);
            anim.AddClip(clip);
            anim.clip = clip;
        }
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
