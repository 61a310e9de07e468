using Sprout;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Animations several level games share, built in code.</summary>
public static class LevelAnimations
{
    /// <summary>
    /// Gives an animator the "Shake" trigger (or another trigger name) of a wrong answer: a short side-to-side wobble
    /// of the property (a camera's "localPosition.x", or "anchoredPosition.x" of screen content) by the amplitude,
    /// back to rest.
    /// </summary>
    public static void AddShake(Animator a, string property, float amplitude, string trigger = "Shake")
    {
        var clip = new AnimationClip("Shake");
        clip.AddCurve("", property, new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, 0), new Keyframe(0.05f, amplitude), new Keyframe(0.1f, -amplitude),
            new Keyframe(0.15f, amplitude * 0.7f), new Keyframe(0.2f, -amplitude * 0.7f),
            new Keyframe(0.25f, amplitude * 0.28f), new Keyframe(0.3f, 0)));
        a.AddState("Idle");
        a.AddState("Shake", clip);
        a.defaultState = "Idle";
        a.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        a.AddAnyStateTransition("Shake").When(trigger);
        a.AddTransition("Shake", "Idle").OnExit();
    }
}
