using Sprout;

namespace Mindsprout.Shell.EndScreens;

/// <summary>The end screens' movements: a springy pop-in, then a slow breath, restarted each time a screen shows.</summary>
public static class EndScreenMotion
{
    /// <summary>Seconds a pop-in takes once its delay is over.</summary>
    public const float PopTime = 0.4f;

    /// <summary>
    /// Gives an object an animator that pops it in after a delay (from nothing, past its size and back) and then
    /// lets it breathe by the given amount over the given period. The animator starts over whenever the object shows.
    /// </summary>
    public static Animator PopAndBreathe(GameObject go, float delay, float breathe = 1.05f, float period = 1.6f, bool fadeIn = false)
    {
        var pop = new AnimationClip("PopIn");
        var grow = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(delay, 0f), new Keyframe(delay + PopTime * 0.6f, 1.14f),
            new Keyframe(delay + PopTime * 0.8f, 0.96f), new Keyframe(delay + PopTime, 1f));
        pop.AddCurve("", "localScale.x", grow);
        pop.AddCurve("", "localScale.y", grow);
        if (fadeIn) pop.AddCurve("", "alpha", delay, 0f, delay + PopTime * 0.5f, 1f);

        var breath = new AnimationClip("Breathe", loop: true);
        var wave = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(period / 2f, breathe), new Keyframe(period, 1f));
        breath.AddCurve("", "localScale.x", wave);
        breath.AddCurve("", "localScale.y", wave);

        var anim = go.AddComponent<Animator>();
        anim.AddState("PopIn", pop);
        anim.AddState("Breathe", breath);
        anim.AddTransition("PopIn", "Breathe").OnExit();
        return anim;
    }

    /// <summary>A slow sideways rock, for pictures that should look alive without growing.</summary>
    public static Animator Rock(GameObject go, float degrees, float period)
    {
        var clip = new AnimationClip("Rock", loop: true);
        clip.AddCurve("", "localAngle", new AnimationCurve(new Keyframe(0f, -degrees), new Keyframe(period / 2f, degrees), new Keyframe(period, -degrees)));
        var anim = go.AddComponent<Animator>();
        anim.AddState("Rock", clip);
        return anim;
    }
}
