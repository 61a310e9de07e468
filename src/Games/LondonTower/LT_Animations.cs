using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.LondonTower;

/// <summary>LondonTower's animations, made in code: the change of boards between puzzles and the reset of a level's end.</summary>
public static class LT_Animations
{
    /// <summary>When, in the change, the next puzzle is drawn (the boards out of sight) and when play goes on.</summary>
    public const float NewPanelAt = 0.3f, PlayingAt = 0.65f;

    /// <summary>"LT_ChangePanel": the boards fade and shrink away, the next puzzle is drawn, and they come back.</summary>
    public static AnimationClip ChangePanel(string boards)
    {
        var clip = new AnimationClip("LT_ChangePanel");
        clip.AddCurve(boards, "alpha", LevelAnimations.Keys((0, 1), (0.25f, 0), (0.35f, 0), (0.6f, 1)));
        var s = LevelAnimations.Keys((0, 1), (0.25f, 0.9f), (0.35f, 0.9f), (0.6f, 1));
        clip.AddCurve(boards, "localScale.x", s);
        clip.AddCurve(boards, "localScale.y", s);
        clip.AddEvent(NewPanelAt, nameof(LT_AnimationFunctions.GenerateNewPanel));
        clip.AddEvent(PlayingAt, nameof(LT_AnimationFunctions.SetPlayingStatus));
        return clip;
    }

    /// <summary>"LT_WinAnimationReset": the boards shown whole, as a level opens.</summary>
    public static AnimationClip Reset(string boards)
    {
        var clip = new AnimationClip("LT_WinAnimationReset");
        clip.AddCurve(boards, "alpha", 0, 1, 0.01f, 1);
        clip.AddCurve(boards, "localScale.x", 0, 1, 0.01f, 1);
        clip.AddCurve(boards, "localScale.y", 0, 1, 0.01f, 1);
        return clip;
    }
}
