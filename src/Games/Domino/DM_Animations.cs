using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.Domino;

/// <summary>Domino's animations, made in code: the turn banner, the turn marks' pulse and the end effects.</summary>
public static class DM_Animations
{
    /// <summary>The banner's lines, one per trigger: "you", "their" and "win".</summary>
    public const string YourTurn = "YourTurn", TheirTurn = "TheirTurn", RoundOver = "RoundOver";

    /// <summary>
    /// The banner over the board: "you" and "their" pop the turn's line in and let it fade after a moment; "win" pops
    /// the end of the round in and keeps it.
    /// </summary>
    public static void AddBanner(Animator a)
    {
        a.AddState("Idle", Hidden());
        a.defaultState = "Idle";
        LevelAnimations.AddOnTrigger(a, "you", Pop(YourTurn, stays: false, BannerHeights.you));
        LevelAnimations.AddOnTrigger(a, "their", Pop(TheirTurn, stays: false, BannerHeights.their));
        LevelAnimations.AddOnTrigger(a, "win", Pop(RoundOver, stays: true, BannerHeights.win), backToIdle: false);
    }

    private static AnimationClip Hidden()
    {
        var clip = new AnimationClip("BannerIdle");
        clip.AddCurve("", "alpha", 0, 0, 0.01f, 0, smooth: false);
        return clip;
    }

    /// <summary>
    /// Where each line shows in the game area (from its centre): the child's turn low on the board, near the hand;
    /// the computer's high, near its row; the end of the round in the middle.
    /// </summary>
    public static readonly (float you, float their, float win) BannerHeights = (-370, 300, -30);

    private static AnimationClip Pop(string line, bool stays, float y)
    {
        var clip = new AnimationClip("Banner" + line);
        clip.AddCurve("", "anchoredPosition.y", y, y, 0.01f, y);
        foreach (var other in new[] { YourTurn, TheirTurn, RoundOver }) clip.AddActive(other, (0, other == line));
        var s = new AnimationCurve(new Keyframe(0, 0.6f), new Keyframe(0.18f, 1.12f), new Keyframe(0.3f, 1));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        var alpha = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.12f, 1));
        if (!stays)
        {
            alpha.AddKey(1.1f, 1);
            alpha.AddKey(1.4f, 0);
        }
        clip.AddCurve("", "alpha", alpha);
        return clip;
    }

    /// <summary>The turn marks: "you" makes the child's mark bounce, "him" the computer's.</summary>
    public static void AddTurnMarks(Animator a, string myMarkPath, string opponentMarkPath)
    {
        LevelAnimations.AddOnTrigger(a, "you", Pulse("PulseMine", myMarkPath));
        LevelAnimations.AddOnTrigger(a, "him", Pulse("PulseHis", opponentMarkPath));
    }

    private static AnimationClip Pulse(string name, string path)
    {
        var clip = new AnimationClip(name);
        var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.15f, 1.4f), new Keyframe(0.35f, 0.95f), new Keyframe(0.5f, 1.2f),
            new Keyframe(0.7f, 1));
        clip.AddCurve(path, "localScale.x", s);
        clip.AddCurve(path, "localScale.y", s);
        return clip;
    }

    /// <summary>A picture that swells and shrinks for ever, each a little out of step with the next.</summary>
    public static AnimationClip Twinkle(int i)
    {
        var clip = new AnimationClip("Twinkle", loop: true);
        var s = new AnimationCurve(new Keyframe(0, 0.6f), new Keyframe(0.3f + 0.05f * i, 1.25f), new Keyframe(0.8f, 0.9f), new Keyframe(1.2f, 0.6f));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        return clip;
    }

    /// <summary>A cloud drifting in from one side and bobbing.</summary>
    public static AnimationClip Drift(float fromX, float toX, float y)
    {
        var clip = new AnimationClip("Drift");
        clip.AddCurve("", "anchoredPosition.x", new AnimationCurve(new Keyframe(0, fromX), new Keyframe(1.2f, toX)));
        clip.AddCurve("", "anchoredPosition.y", new AnimationCurve(new Keyframe(0, y), new Keyframe(0.6f, y - 20), new Keyframe(1.2f, y)));
        clip.AddCurve("", "alpha", 0, 0, 0.5f, 1);
        return clip;
    }
}
