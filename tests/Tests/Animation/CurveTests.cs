/*
 * Pins down what AnimationCurve returns between, on and outside its keys for each interpolation
 * mode, and how it keeps its keys ordered.
 */
using Sprout;

namespace Mindsprout.Tests.Animation;

public class CurveTests
{
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 7.5f)]
    [InlineData(CurveInterpolation.Linear, 3f, 5f)]
    [InlineData(CurveInterpolation.Constant, 0.99f, 0f)]
    [InlineData(CurveInterpolation.Constant, 1f, 10f)]
    [InlineData(CurveInterpolation.Constant, 2.5f, 5f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 4.6875f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 10f)]
    [InlineData(CurveInterpolation.Smooth, 9f, 5f)]
    public void CurvesInterpolateBetweenKeys(CurveInterpolation mode, float t, float expected)
    {
        // Times outside the keys give the nearest end value, 0 or 5. Constant holds the earlier
        // key until the next one's exact time. The smooth 4.6875 fits a cubic with a flat start
        // and slope (5 - 0) / 2 = 2.5 at the middle key: 5 - 2.5 / 8.
        var c = new AnimationCurve(mode, new Keyframe(0, 0), new Keyframe(1, 10), new Keyframe(2, 5));
        Assert.Equal(expected, c.Evaluate(t), 3);
    }

    [Fact]
    public void SmoothCurveEasesInAndOut()
    {
        var c = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.True(c.Evaluate(0.1f) < 0.1f);
        Assert.True(c.Evaluate(0.9f) > 0.9f);
        Assert.Equal(Mathf.SmoothStep(0, 1, 0.3f), c.Evaluate(0.3f), 4);
    }

    [Fact]
    public void ExplicitTangentsShapeTheCurve()
    {
        // Leaving the first key at slope 2 gives about 0.19 at t = 0.1; flat tangents would give
        // only 0.028.
        var c = new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, 0, 0));
        Assert.True(c.Evaluate(0.1f) > 0.15f);
    }

    [Fact]
    public void KeysStayInTimeOrder()
    {
        var c = new AnimationCurve(CurveInterpolation.Linear);
        c.AddKey(2, 20);
        c.AddKey(0, 0);
        c.AddKey(1, 10);
        // A second key at the same time replaces the first, so three keys remain and time 1 gives
        // 12.
        c.AddKey(1, 12);
        Assert.Equal(new[] { 0f, 1f, 2f }, c.keys.Select(k => k.time).ToArray());
        Assert.Equal(12f, c.Evaluate(1));
        Assert.Equal(2f, c.Duration);
    }
}
