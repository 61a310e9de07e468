/*
 * Checks motion driven by code and by curves. The SmoothDamp tests call pure functions in a loop
 * and need no host; the velocity passed by reference carries the motion from one call to the next.
 * The tween and UI tests run a headless host and read the values back from the components.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Animation;

public class TweenTests
{
    [Theory]
    [InlineData(0.1f, 1f / 60f)]
    [InlineData(0.3f, 1f / 30f)]
    [InlineData(0.05f, 0.1f)]
    public void SmoothDampReachesItsTargetWithoutOvershoot(float smoothTime, float dt)
    {
        var pos = new Vector3(0, 0, 0);
        var target = new Vector3(10, -4, 0);
        var vel = Vector3.Zero;
        float lastDist = float.MaxValue;
        // Even at the smallest step, 1/60 s, 600 rounds give ten seconds, far more than the
        // longest smoothing time of 0.3 s.
        for (int i = 0; i < 600; i++)
        {
            pos = Vector3Ext.SmoothDamp(pos, target, ref vel, smoothTime, float.PositiveInfinity, dt);
            // X rises to 10 and Y falls to -4, so overshoot is above the target on one axis and
            // below it on the other. The small margins allow for float rounding.
            Assert.True(pos.X <= 10.0001f && pos.Y >= -4.0001f, $"overshot at step {i}: {pos}");
            float d = Vector3.Distance(pos, target);
            Assert.True(d <= lastDist + 1e-5f);
            lastDist = d;
        }
        Assert.True(lastDist < 0.001f);
    }

    [Fact]
    public void SmoothDampRespectsMaxSpeedAndHoldsWithoutTime()
    {
        var vel = Vector2.Zero;
        var p = Vector2Ext.SmoothDamp(Vector2.Zero, new Vector2(100, 0), ref vel, 0.1f, 5f, 0.1f);
        // At most 5 units per second for 0.1 s allows a move of 0.5, however far away the target
        // is.
        Assert.True(p.X <= 0.5f + 1e-4f, $"moved {p.X}");
        // A step of zero time must return the position unchanged, although the velocity is no
        // longer zero.
        var held = Vector2Ext.SmoothDamp(p, new Vector2(100, 0), ref vel, 0.1f, 5f, 0f);
        Assert.Equal(p, held);
        float av = 0;
        // The short way from 350 to 10 is 20 degrees up through 360, so the first step must rise
        // above 350; the long way would fall.
        float a = Mathf.SmoothDampAngle(350, 10, ref av, 0.1f, float.PositiveInfinity, 0.05f);
        Assert.True(a > 350, $"went the long way round: {a}");
    }

    /// <summary>
    /// An empty behaviour, needed only as the owner handed to the tweens.
    /// </summary>
    private sealed class Host : Behaviour { }

    [Fact]
    public void TweensMoveAndFadeOnGameTime()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Card");
        var owner = go.AddComponent<Host>();
        var sr = go.AddComponent<SpriteRenderer>();
        Tween.MoveTo(owner, go.transform, new Vector3(4, 0, 0), 0.5f, Ease.OutQuad);
        Tween.FadeTo(owner, go, 0f, 0.5f);
        host.RunFor(0.25f);
        // Halfway through, OutQuad has covered 1 - 0.5 * 0.5 = 0.75 of the way, so x is near 3
        // where a linear move would be at 2.
        Assert.InRange(go.transform.localPosition.X, 2.5f, 3.3f);
        Time.timeScale = 0;
        host.RunFor(1f);
        Assert.True(go.transform.localPosition.X < 3.3f);
        Time.timeScale = 1;
        // With the 0.25 s from before the pause this makes 0.65 s, past the 0.5 s end. The final
        // values must then be exact, not merely close.
        host.RunFor(0.4f);
        Assert.Equal(new Vector3(4, 0, 0), go.transform.localPosition);
        Assert.Equal(0f, sr.color.a);
    }

    [Fact]
    public void CurvesDriveUiPropertiesByName()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.transform, ui: true);
        var group = panel.AddComponent<CanvasGroup>();
        var image = new GameObject("Image", panel.transform, ui: true).AddComponent<Image>();
        // The same path can reach different components: on Panel the position belongs to the
        // RectTransform and alpha to the CanvasGroup. Halfway through, they should read -250 and
        // 0.5.
        var clip = new AnimationClip("Slide")
            .AddCurve("Panel", "anchoredPosition.y", 0, -500, 1, 0, smooth: false)
            .AddCurve("Panel", "alpha", 0, 0, 1, 1, smooth: false)
            .AddCurve("Panel/Image", "color.g", 0, 1, 1, 0, smooth: false);
        canvas.AddComponent<Animator>().AddState("Slide", clip);
        host.Step();
        host.RunFor(0.5f);
        var rt = (RectTransform)panel.transform;
        Assert.InRange(rt.anchoredPosition.Y, -260f, -240f);
        Assert.InRange(group.alpha, 0.48f, 0.52f);
        Assert.InRange(image.color.g, 0.48f, 0.52f);
    }
}
