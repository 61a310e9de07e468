/*
 * Fills the game's canvas with its press areas, red frame, top bar and end effects, and hands the
 * manager the parts it keeps: the frame, the two count labels, the stars and the animation.
 * Presses reach the manager through each half's side button, while the bar is given the manager's
 * own methods.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CambioCarril;

/// <summary>CambioCarril's screen furniture: the two halves that take taps, the red frame and the top bar with the count.</summary>
public static class CL_SceneUi
{
    public static readonly Color Ink = new(0.22f, 0.2f, 0.45f);

    public static void BuildGame(RectTransform game, CL_GameManager m)
    {
        Half(game, "LeftHalf", 0, 0.5f, left: true);
        Half(game, "RightHalf", 0.5f, 1, left: false);

        m.frameRojo = GameKit.RedFrame(game);

        var bar = GameBar.Build(game, m.PressLevelSelectorButton, m.OpenTutorial);
        var count = UiBuilder.Rect(bar, "Count", Vector2.Zero, new Vector2(560, 150));
        UiBuilder.Picture(UiBuilder.Rect(count, "Coin", new Vector2(-200, 0), new Vector2(120, 120)), GameKit.Picture("Objects/coin"));
        m.coinsText = UiBuilder.Label(UiBuilder.Rect(count, "CoinsText", new Vector2(-40, 0), new Vector2(180, 140)), "0", 100, Ink);
        UiBuilder.Label(UiBuilder.Rect(count, "Slash", new Vector2(70, 0), new Vector2(60, 140)), "/", 90, Ink);
        m.objectiveText = UiBuilder.Label(UiBuilder.Rect(count, "ObjectiveText", new Vector2(170, 0), new Vector2(160, 140)), "0", 90, Ink);

        m.victoryEffect = GameBar.VictoryStars(game);
        var anim = game.gameObject.AddComponent<Sprout.Animation>();
        // The path ends in the name given to the count's rect above, so the two must change
        // together.
        LevelAnimations.AddEnd(anim, "CL", "TopBar/Count");
        m.gameAnimation_ = anim;
    }

    /// <summary>A see-through half of the screen that takes presses for its car.</summary>
    private static void Half(RectTransform game, string name, float from, float to, bool left)
    {
        // The anchors are fractions of the parent: 0 to 0.5 and 0.5 to 1 meet at the middle, and
        // zero offsets leave no margin.
        var rt = UiBuilder.Stretch(game, name, new Vector2(from, 0), new Vector2(to, 1), Vector2.Zero, Vector2.Zero);
        // Alpha 0 hides the panel, but it is still there as the graphic that presses land on.
        UiBuilder.Panel(rt, new Color(1, 1, 1, 0));
        rt.gameObject.AddComponent<CL_SideButton>().left = left;
    }
}
