/*
 * Loads the demo scene on a headless host and checks that the device has counted more than three
 * draw calls after two frames.
 */
using Sprout;

namespace Mindsprout.Tests.Engine;

public class SmokeTests
{
    [Fact]
    public void DemoSceneDraws()
    {
        using var host = EngineHost.CreateHeadless();
        Demo.DemoScenes.Register();
        host.LoadSceneNow("Demo");
        host.RunFrames(2);
        var dev = ((HeadlessBackend)host.Backend).Device;
        Assert.True(dev.DrawCalls > 3, $"draw calls {dev.DrawCalls}, clears {dev.Clears}");
    }
}
