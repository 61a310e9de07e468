using Mindsprout.Games.LevelPattern;
using Sprout;
using static Mindsprout.Games.LevelPattern.LevelAnimations;

namespace Mindsprout.Games.CambioCarril;

/// <summary>CambioCarril's animations, made in code: the cars' moves, the cars together at the end and the shake.</summary>
public static class CL_Animations
{
    /// <summary>
    /// A car's animator on its "Body": a little engine hum while idle, a lean into each lane change ("left",
    /// "right"), a hop on a coin ("point") and a red wobble on an obstacle ("hit"), each back to the hum.
    /// </summary>
    public static void AddRunner(Animator a)
    {
        a.AddState("Idle", Pose("Idle", 0.4f, loop: true, bob: 0.025f));
        a.AddState("left", Pose("left", 0.3f, angle: 14));
        a.AddState("right", Pose("right", 0.3f, angle: -14));
        a.AddState("point", Pose("point", 0.35f, grow: 0.3f));
        a.AddState("hit", Pose("hit", 0.5f, wobble: 0.12f, tint: true));
        a.defaultState = "Idle";
        foreach (var trigger in new[] { "left", "right", "point", "hit" })
        {
            a.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            a.AddAnyStateTransition(trigger).When(trigger);
            a.AddTransition(trigger, "Idle").OnExit();
        }
    }

    /// <summary>Every clip keys every property it may touch, so one that ends leaves nothing bent for the next.</summary>
    private static AnimationClip Pose(string name, float length, bool loop = false, float bob = 0, float angle = 0,
        float grow = 0, float wobble = 0, bool tint = false)
    {
        var clip = new AnimationClip(name, loop);
        float half = length / 2;
        clip.AddCurve("Body", "localPosition.y", Keys((0, 0), (half, bob), (length, 0)));
        clip.AddCurve("Body", "localAngle", Keys((0, 0), (length * 0.35f, angle), (length, 0)));
        float s = 1 + grow;
        var scale = Keys((0, 1), (length * 0.4f, s), (length, 1));
        clip.AddCurve("Body", "localScale.x", scale);
        clip.AddCurve("Body", "localScale.y", scale);
        clip.AddCurve("Body", "localPosition.x",
            Keys((0, 0), (length * 0.15f, wobble), (length * 0.35f, -wobble), (length * 0.55f, wobble * 0.5f), (length * 0.75f, 0), (length, 0)));
        float g = tint ? 0.45f : 1;
        clip.AddCurve("Body", "color.g", Keys((0, 1), (length * 0.2f, g), (length, 1)));
        clip.AddCurve("Body", "color.b", Keys((0, 1), (length * 0.2f, g), (length, 1)));
        clip.length = length;
        return clip;
    }

    /// <summary>Both cars together: at rest ("Normal"), hopping for joy ("Win"), or sinking a little ("Lose").</summary>
    public static void AddPlayers(Animator a)
    {
        var normal = new AnimationClip("Normal");
        normal.AddCurve("", "localPosition.y", Keys((0, 0), (0.1f, 0)));
        var win = new AnimationClip("Win", loop: true);
        win.AddCurve("", "localPosition.y", Keys((0, 0), (0.25f, 0.45f), (0.5f, 0)));
        var lose = new AnimationClip("Lose");
        lose.AddCurve("", "localPosition.y", Keys((0, 0), (0.8f, -0.35f)));
        a.AddState("Normal", normal);
        a.AddState("Win", win);
        a.AddState("Lose", lose);
        a.defaultState = "Normal";
        foreach (var trigger in new[] { "Normal", "Win", "Lose" })
        {
            a.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            a.AddAnyStateTransition(trigger).When(trigger);
        }
    }

    /// <summary>"Shake" on the camera: a short sideways wobble.</summary>
    public static void AddShake(Animator a) => LevelAnimations.AddShake(a, "localPosition.x", 0.12f);
}
