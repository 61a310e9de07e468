using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>CorrectSide's animations, made in code: the camera shake, the fall, the machines' juice and the icon's grow.</summary>
public static class CS_Animations
{
    /// <summary>"Shake" on the camera: a short side-to-side wobble, back to rest.</summary>
    public static void AddShake(Animator a) => LevelAnimations.AddShake(a, "localPosition.x", 0.35f);

    /// <summary>"CS_Fall": a wrong picture tumbles down off the screen; its last event removes it.</summary>
    public static AnimationClip Fall(float yStart)
    {
        var clip = new AnimationClip("CS_Fall");
        clip.AddCurve("", "localPosition.y", new AnimationCurve(new Keyframe(0, yStart), new Keyframe(0.15f, yStart + 0.8f), new Keyframe(0.9f, yStart - 12)));
        clip.AddCurve("", "localPosition.x", 0, 0, 0.9f, 1.2f, smooth: false);
        clip.AddCurve("", "localAngle", 0, 0, 0.9f, -150, smooth: false);
        clip.AddEvent(0.9f, nameof(CS_AnimationFunctions.DestroyObject));
        return clip;
    }

    /// <summary>The machine's juice states: trigger juiceK squeezes the body and fills the glass with the K-th icon's juice.</summary>
    public static void AddMachine(Animator a, int icons)
    {
        a.AddState("Idle");
        a.defaultState = "Idle";
        for (int k = 1; k <= icons; k++)
        {
            string trigger = CS_GameManager.JuiceTrigger(k);
            var clip = new AnimationClip("Juice" + k);
            clip.AddCurve("Body", "localScale.y", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.15f, 0.86f), new Keyframe(0.35f, 1.06f), new Keyframe(0.55f, 1)));
            clip.AddCurve("Body", "localScale.x", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.15f, 1.08f), new Keyframe(0.35f, 0.97f), new Keyframe(0.55f, 1)));
            clip.AddCurve("Glass/Juice", "fillAmount", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.45f, 1), new Keyframe(1.1f, 1), new Keyframe(1.5f, 0)));
            clip.AddCurve("Drop", "localScale.y", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(0.5f, 1), new Keyframe(0.6f, 0)));
            a.AddState("Juice" + k, clip);
            a.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            a.AddAnyStateTransition("Juice" + k).When(trigger);
            a.AddTransition("Juice" + k, "Idle").OnExit();
        }
    }

    /// <summary>"CS_GrowItem": the icon that took a picture bounces.</summary>
    public static AnimationClip GrowItem()
    {
        var clip = new AnimationClip("CS_GrowItem");
        var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.15f, 1.35f), new Keyframe(0.4f, 1));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        return clip;
    }
}
