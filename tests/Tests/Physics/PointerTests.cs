/*
 * Checks that pointer events queued in screen coordinates reach a collider in the world as mouse
 * callbacks. The camera, found through its MainCamera tag, turns a world point into the screen
 * point to press, and Tappable counts what arrives.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Physics;

public class PointerTests
{
    private sealed class Tappable : Behaviour
    {
        public int Downs, Clicks;
        protected override void OnMouseDown() => Downs++;
        protected override void OnMouseUpAsButton() => Clicks++;
    }

    [Fact]
    public void TappingAColliderSendsMouseMessages()
    {
        using var host = EngineHost.CreateHeadless();
        var cam = new GameObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>();
        var go = new GameObject("Button");
        go.AddComponent<CircleCollider2D>().radius = 1;
        var tap = go.AddComponent<Tappable>();
        host.Step();
        var screen = Camera.main!.WorldToScreen(Vector2.Zero);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, screen));
        host.Step();
        // The release comes a frame after the press at the same point, so it counts as a click.
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, screen));
        host.Step();
        Assert.Equal(1, tap.Downs);
        Assert.Equal(1, tap.Clicks);
        // The circle has a radius of 1, so a press at x = 3 misses it and the count stays at 1.
        var away = Camera.main!.WorldToScreen(new Vector2(3, 0));
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, away));
        host.Step();
        Assert.Equal(1, tap.Downs);
    }
}
