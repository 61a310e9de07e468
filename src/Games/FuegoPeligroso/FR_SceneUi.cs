/*
 * Builds the 2D overlay of the game screen and hands its parts to the manager, which holds them in
 * its fields for play and for the end of a level. BuildGame is the entry point, run from the scene
 * builder with the manager already created; the helpers below it make one piece each and return
 * what the caller has to keep or animate. The looping motions are clips built here in code. The
 * face paths also serve the scene builder, so the character on the panel and the one in the defeat
 * picture share the same pictures.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>FuegoPeligroso's screen furniture: the red frame, the bar with the next number and the hearts, and both end pictures.</summary>
public static class FR_SceneUi
{
    /// <summary>
    /// Same values as the private Ink in FR_Scene, which colours the numbers on the panel; change
    /// both to keep the tokens alike.
    /// </summary>
    public static readonly Color Ink = new(0.25f, 0.18f, 0.3f);

    public static void BuildGame(RectTransform game, FR_GameManager m)
    {
        m.frameRojo = GameKit.RedFrame(game);
        var bar = GameBar.Build(game, m.PressLevelSelectorButton, m.OpenTutorial);
        var next = UiBuilder.Rect(bar, "Next", new Vector2(-190, 0), new Vector2(140, 140));
        m.nextText = Token(next, FR_Art.NumberColours[0], "1", 90);
        // One heart more than MaxBurns, because the burn after the last bearable one also costs a
        // heart: with MaxBurns 3 there are four, at x -20, 72, 164 and 256.
        m.hearts = new Image[FR_GameManager.MaxBurns + 1];
        for (int i = 0; i < m.hearts.Length; i++)
        {
            var heart = UiBuilder.Rect(bar, "Heart" + i, new Vector2(-20 + 92 * i, 0), new Vector2(84, 84));
            m.hearts[i] = UiBuilder.Picture(heart, GameKit.Picture("Ui/heart_red"));
        }

        m.victoryEffect = GameBar.VictoryStars(game);
        Bounce(EndFace(m.victoryEffect.transform, "Winner", GameKit.Picture("Faces/star_struck")));
        m.defeatEffect = DefeatPicture(game);
        var anim = game.gameObject.AddComponent<Sprout.Animation>();
        // The clips find the token by its path from game, so renaming "Next" above means changing
        // this path too.
        LevelAnimations.AddEnd(anim, "FR", "TopBar/Next");
        m.gameAnimation_ = anim;
    }

    /// <summary>A number token on a screen: a coloured ring round a white disc with the number; returns its text.</summary>
    public static Text Token(RectTransform rt, Color ring, string number, int fontSize)
    {
        // Every size comes from sizeDelta.X, so rt must be square and of fixed size. For 140 the
        // disc is 112 wide with corner radius 56, a full circle, leaving a ring 14 wide.
        float d = rt.sizeDelta.X;
        UiBuilder.Panel(rt, ring, d / 2).raycastTarget = false;
        var disc = UiBuilder.Rect(rt, "Disc", Vector2.Zero, new Vector2(d * 0.8f, d * 0.8f));
        UiBuilder.Panel(disc, Color.white, d * 0.4f).raycastTarget = false;
        return UiBuilder.Label(UiBuilder.Rect(rt, "Text", Vector2.Zero, new Vector2(d, d)), number, fontSize, Ink);
    }

    private static RectTransform EndFace(Transform parent, string name, Sprite? face)
    {
        var rt = UiBuilder.Rect(parent, name, new Vector2(0, 0), new Vector2(420, 420));
        UiBuilder.Picture(rt, face).raycastTarget = false;
        return rt;
    }

    private static void Bounce(RectTransform rt)
    {
        var anim = rt.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Bounce", loop: true);
        // First and last keys are equal so that the loop has no jump.
        var s = LevelAnimations.Keys((0, 0.9f), (0.3f, 1.1f), (0.6f, 0.9f));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        anim.AddClip(clip);
        anim.clip = clip;
    }

    /// <summary>The defeat picture: the character as burnt as the level left it, wobbling under a little rain cloud.</summary>
    private static GameObject DefeatPicture(RectTransform game)
    {
        var root = UiBuilder.Stretch(game, "DefeatEffect");
        var cloud = UiBuilder.Rect(root, "Cloud", new Vector2(0, 330), new Vector2(230, 230));
        UiBuilder.Picture(cloud, GameKit.Picture("Nature/rain_cloud")).raycastTarget = false;
        var drift = cloud.gameObject.AddComponent<Sprout.Animation>();
        var driftClip = new AnimationClip("Drift", loop: true);
        driftClip.AddCurve("", "anchoredPosition.x", LevelAnimations.Keys((0, -30), (1.2f, 30), (2.4f, -30)));
        drift.AddClip(driftClip);
        drift.clip = driftClip;
        var face = EndFace(root, "Character", GameKit.Picture("Faces/hot"));
        var looks = face.gameObject.AddComponent<FR_CharacterAnimation>();
        looks.image = face.GetComponent<Image>();
        // Fills the existing faces array in place, so it needs a slot for each name beforehand.
        for (int i = 0; i < FR_CharacterAnimation.Names.Length; i++) looks.faces[i] = GameKit.Picture(FacePath(i));
        root.gameObject.AddComponent<SetupHitAnim>().anim = looks;
        var anim = face.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Wobble", loop: true);
        clip.AddCurve("", "localAngle", LevelAnimations.Keys((0, -6), (0.6f, 6), (1.2f, -6)));
        anim.AddClip(clip);
        anim.clip = clip;
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The picture of the character's look i (in the order of <see cref="FR_CharacterAnimation.Names"/>).</summary>
    public static string FacePath(int i) => "Faces/" + FaceNames[i];

    /// <summary>
    /// Must have an entry for each of FR_CharacterAnimation.Names, in the same order: the loops run
    /// to that length and index this array.
    /// </summary>
    private static readonly string[] FaceNames = { "smile", "astonished", "anxious", "hot", "knocked_out" };
}
