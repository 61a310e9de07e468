/*
 * Checks small scene components that depend on time, screen shape or chance. Each test adds one
 * component to a new object, moves the headless host forward and looks at the object's state. The
 * timing tests choose spans just around the component's limit, and the random test checks only
 * what must hold for whichever pair is picked.
 */
using Mindsprout.Shell.Components;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class SceneComponentTests
{
    [Fact]
    public void DestroyInSecondsKeepsItsObjectThroughItsTime()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Puff");
        go.AddComponent<DestroyInSeconds>().duration = 1.5f;
        host.Step(); // its first frame, at time 0
        // The limit itself still counts as alive; the object goes on the first frame after 1.5 s.
        host.RunFor(1.5f, 0.25f); // exactly 1.5 s later
        Assert.True(go != null);
        host.Step(0.25f);
        // The local variable still holds its reference; the engine's own comparison reports a
        // destroyed object as null.
        Assert.True(go == null);
    }

    [Fact]
    public void DisableInTimeRestartsItsCountWhenShownAgain()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Hint");
        go.AddComponent<DisableInTime>().timeSeconds = 0.5f;
        host.RunFor(0.3f);
        go.SetActive(false);
        go.SetActive(true);
        // Without a restart the count would be 0.3 + 0.4 = 0.7 s, over the limit of 0.5.
        // Restarted, it is 0.4 here and 0.6 after the next run.
        host.RunFor(0.4f);
        Assert.True(go.activeSelf);
        host.RunFor(0.2f);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void DisableInTimeSwitchedOffLeavesItsObjectShown()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Peg");
        var d = go.AddComponent<DisableInTime>();
        host.RunFor(0.3f);
        d.enabled = false;
        host.RunFor(1f);
        Assert.True(go.activeSelf);
    }

    /// <summary>
    /// The scale goes linearly from 1 at 1080/2280 to 1.33 at 1536/2048 and is held at those ends.
    /// For 1080/1920: (0.5625 - 0.4737) / (0.75 - 0.4737) = 0.3214, and 1 + 0.3214 * 0.33 = 1.1061.
    /// </summary>
    [Theory]
    [InlineData(1080f / 2280f, 1f)]
    [InlineData(1536f / 2048f, 1.33f)]
    [InlineData(1080f / 1920f, 1.1061f)]
    [InlineData(3f, 1.33f)]
    [InlineData(0.3f, 1f)]
    public void ScreenScaleGrowsWithTheAspect(float aspect, float expected)
    {
        using var host = EngineHost.CreateHeadless();
        var s = new GameObject("Board").AddComponent<ScaleWithScreenSize>();
        Assert.Equal(expected, s.ScaleFor(aspect), 3);
    }

    [Fact]
    public void ScreenScaleIsAppliedWhenCreated()
    {
        using var host = EngineHost.CreateHeadless();
        var s = new GameObject("Board").AddComponent<ScaleWithScreenSize>();
        Assert.Equal(s.currenScale, s.transform.localScale.X);
        Assert.Equal(1.1061f, s.currenScale, 3);
    }

    [Fact]
    public void ConstantRotationFollowsFrameTime()
    {
        using var host = EngineHost.CreateHeadless();
        var r = new GameObject("Sun").AddComponent<RotacionConstante>();
        r.velRot = 90f;
        host.RunFor(1f, 0.25f);
        // At 90 degrees a second each frame adds 22.5. The range accepts 67.5 as well as 90,
        // because the first frame may pass no time.
        Assert.InRange(r.transform.localAngle, 67f, 91f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheRandomPickerShowsOnePair(int count)
    {
        using var host = EngineHost.CreateHeadless();
        var picker = new GameObject("Picker").AddComponent<TP_circuloMueve>();
        for (int i = 0; i < count; i++)
        {
            var o = new GameObject("O" + i);
            o.SetActive(false);
            picker.lObjetos.Add(o);
        }
        host.Step();
        int shown = picker.lObjetos.Count(o => o.activeSelf);
        // Objects are shown in neighbouring pairs that start at an even index. With five, the odd
        // one at the end is not shown alone, but a list of one still shows its single object.
        Assert.Equal(count == 1 ? 1 : 2, shown);
        int first = picker.lObjetos.FindIndex(o => o.activeSelf);
        Assert.Equal(0, first % 2);
    }
}
