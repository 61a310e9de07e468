/*
 * Checks that an object with ActivateOnBuildTarget ends up active or inactive by its android flag
 * alone, whatever iOS and webGL say.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class ActivateOnBuildTargetTests
{
    // The desktop build goes by the Android flag; the other platforms' flags change nothing here.
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, false)]
    public void TheObjectFollowsTheAndroidFlagWhenItFirstBecomesActive(bool android, bool iOS, bool webGL, bool active)
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("StoreOnlyButton");
        // The object is switched off before the component is added, so all three flags are set by
        // the time it first becomes active. Setting them on an active object would test a
        // different order.
        go.SetActive(false);
        var target = go.AddComponent<ActivateOnBuildTarget>();
        target.android = android;
        target.iOS = iOS;
        target.webGL = webGL;
        go.SetActive(true);
        host.Step();
        Assert.Equal(active, go.activeSelf);
    }
}
