/*
 * Checks that particles under a canvas are drawn once, by the canvas renderer when it is enabled
 * and otherwise by the world. Each phase changes one setting, steps the host once and compares the
 * draw-call counter with a fresh baseline.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Particles;

public class UIParticleTests
{
    [Fact]
    public void CanvasDrawsTheParticlesInsteadOfTheWorld()
    {
        using var host = EngineHost.CreateHeadless();
        new GameObject("Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var fx = new GameObject("Confetti", canvas.transform, ui: true);
        var ps = fx.AddComponent<ParticleSystem>();
        // No particles come from the rate, and a 10 s lifetime outlasts the test, so exactly the
        // ten emitted ones stay alive throughout.
        ps.rateOverTime = 0;
        ps.startLifetime = 10;
        ps.startSpeed = 300;
        ps.look = ParticleLook.Square;
        var ui = fx.AddComponent<UIParticleRenderer>();
        ps.Emit(10);
        var dev = ((HeadlessBackend)host.Backend).Device;
        int start = dev.DrawCalls;
        host.Step();
        // One draw per particle; if the world drew them too, this would be 20.
        Assert.Equal(10, dev.DrawCalls - start);
        // Faded out by a canvas group: nothing drawn at all.
        var group = canvas.AddComponent<CanvasGroup>();
        group.alpha = 0;
        start = dev.DrawCalls;
        host.Step();
        Assert.Equal(0, dev.DrawCalls - start);
        // Without the canvas renderer the world draws them again.
        group.alpha = 1;
        ui.enabled = false;
        start = dev.DrawCalls;
        host.Step();
        Assert.Equal(10, dev.DrawCalls - start);
        Assert.False(ui.raycastTarget);
    }
}
