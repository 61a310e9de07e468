using System.Numerics;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>RiskyRoad's animations, built in code: a cell popping up and the goal's flag waving.</summary>
public static class RR_Animations
{
    /// <summary>A cell waits unseen until "Appear" pops it up; the states are shared by every cell of the scene.</summary>
    public static AnimatorController CellStates()
    {
        var c = new AnimatorController("RR_Cell");
        var hidden = new AnimationClip("Hidden", loop: true);
        hidden.AddCurve2("", "localScale", 0, Vector2.Zero, 0.1f, Vector2.Zero);
        var appear = new AnimationClip("Appear");
        var pop = LevelAnimations.Keys((0, 0), (0.18f, 1.12f), (0.3f, 1f));
        appear.AddCurve("", "localScale.x", pop);
        appear.AddCurve("", "localScale.y", pop);
        c.AddState("Hidden", hidden);
        c.AddState("Appear", appear);
        c.defaultState = c.FindState("Hidden");
        c.AddParameter("Appear", AnimatorControllerParameterType.Trigger);
        c.AddAnyStateTransition("Appear").When("Appear");
        return c;
    }

    /// <summary>The goal's "open": the flag jumps and waves, then rests.</summary>
    public static void AddGoalOpen(Animator a)
    {
        var open = new AnimationClip("Open");
        open.AddCurve("", "localAngle", LevelAnimations.Keys((0, 0), (0.15f, 14), (0.35f, -12), (0.55f, 8), (0.75f, 0)));
        var jump = LevelAnimations.Keys((0, 1), (0.2f, 1.35f), (0.5f, 1.1f), (0.75f, 1));
        open.AddCurve("", "localScale.x", jump);
        open.AddCurve("", "localScale.y", jump);
        LevelAnimations.AddOnTrigger(a, "open", open);
    }
}
