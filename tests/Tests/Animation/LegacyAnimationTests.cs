/*
 * Exercises the Animation component, which plays clips by name without states or transitions.
 * Clips are added or assigned, the headless host is run, and the transform, the playing flags and
 * an EventRecorder show the outcome.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Animation;

public class LegacyAnimationTests
{
    [Fact]
    public void PlaysANamedClipOnceAndStops()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Trophy");
        var rec = go.AddComponent<EventRecorder>();
        var anim = go.AddComponent<Sprout.Animation>();
        anim.playAutomatically = false;
        // The clip has no name of its own; the second argument is the name that Play and IsPlaying
        // use.
        anim.AddClip(new AnimationClip().AddCurve("", "localScale.x", 0, 1, 0.5f, 2, smooth: false).AddEvent(0.5f, "Count", 3), "CL_WinAnimation");
        anim.AddClip(new AnimationClip("CL_Idle", loop: true).AddCurve("", "localAngle", 0, 0, 1, 360, smooth: false));
        host.RunFrames(3);
        Assert.False(anim.isPlaying);
        Assert.True(anim.Play("CL_WinAnimation"));
        Assert.True(anim.IsPlaying("CL_WinAnimation"));
        host.RunFor(0.3f);
        // After 0.3 s of 0.5 s the scale is 1 + 0.3 / 0.5 = 1.6.
        Assert.InRange(go.transform.localScale.X, 1.5f, 1.7f);
        host.RunFor(0.3f);
        Assert.False(anim.isPlaying);
        Assert.Equal(2f, go.transform.localScale.X, 3);
        // The event sits exactly on the clip's end and must still fire, once, before playing
        // stops.
        Assert.Equal(1, rec.CountOf("Count3"));
        Assert.True(anim.Play("CL_Idle"));
        // Longer than the one-second clip, so only looping keeps it playing.
        host.RunFor(1.5f);
        Assert.True(anim.IsPlaying("CL_Idle"));
        anim.Stop();
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void PlayAutomaticallyStartsTheDefaultClip()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Star");
        var anim = go.AddComponent<Sprout.Animation>();
        anim.clip = new AnimationClip("Pop").AddCurve2("", "localPosition", 0, Vector2.Zero, 0.2f, new Vector2(1, 2), smooth: false);
        host.RunFor(0.5f);
        Assert.Equal(new Vector3(1, 2, 0), go.transform.localPosition);
        using var log = Debug.Capture();
        // An unknown name returns false and is named in the log, with no exception.
        Assert.False(anim.Play("Nope"));
        Assert.True(log.Contains("Nope"));
    }
}
