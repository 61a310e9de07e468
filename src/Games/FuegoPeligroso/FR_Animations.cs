using Mindsprout.Games.LevelPattern;
using Sprout;
using static Mindsprout.Games.LevelPattern.LevelAnimations;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>FuegoPeligroso's animations, made in code: the numbers' idle, the character's burns and the shake.</summary>
public static class FR_Animations
{
    /// <summary>"FR_numAnimation": a number's "Body" swells a little and settles, over and over.</summary>
    public static void AddNumber(Animator a)
    {
        var idle = new AnimationClip(FR_GameManager.NumberIdle, loop: true);
        var s = Keys((0, 1), (0.6f, 1.1f), (1.2f, 1));
        idle.AddCurve("Body", "localScale.x", s);
        idle.AddCurve("Body", "localScale.y", s);
        idle.length = 1.2f;
        a.AddState(FR_GameManager.NumberIdle, idle);
        a.defaultState = FR_GameManager.NumberIdle;
    }

    /// <summary>
    /// The character's "Look": breathing while "idle", a jolt for "hit1" to "hit3" that settles back into the
    /// breathing, and a dizzy spin for "hit4".
    /// </summary>
    public static void AddCharacter(Animator a)
    {
        a.AddState("idle", Pose("idle", 1.4f, loop: true, breathe: 0.05f));
        for (int i = 1; i <= 3; i++)
        {
            string name = FR_CharacterAnimation.HitName(i);
            a.AddState(name, Pose(name, 0.45f, jolt: 0.1f + 0.04f * i));
            a.AddTransition(name, "idle").OnExit();
        }
        a.AddState("hit4", Pose("hit4", 0.6f, spin: 360));
        a.defaultState = "idle";
    }

    private static AnimationClip Pose(string name, float length, bool loop = false, float breathe = 0, float jolt = 0, float spin = 0)
    {
        var clip = new AnimationClip(name, loop);
        var scale = jolt > 0
            ? Keys((0, 1), (length * 0.2f, 1 - jolt), (length * 0.5f, 1 + jolt * 0.5f), (length, 1))
            : spin > 0 ? Keys((0, 1), (length, 0.6f)) : Keys((0, 1), (length / 2, 1 + breathe), (length, 1));
        clip.AddCurve("Look", "localScale.x", scale);
        clip.AddCurve("Look", "localScale.y", scale);
        clip.AddCurve("Look", "localPosition.x",
            Keys((0, 0), (length * 0.15f, jolt * 40), (length * 0.35f, -jolt * 40), (length * 0.6f, jolt * 15), (length, 0)));
        clip.AddCurve("Look", "localAngle", Keys((0, 0), (length, spin)));
        clip.length = length;
        return clip;
    }

    /// <summary>"Shake" on the camera: a short sideways wobble.</summary>
    public static void AddShake(Animator a) => LevelAnimations.AddShake(a, "localPosition.x", 0.12f);
}
