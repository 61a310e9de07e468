using System.Numerics;
using System.Runtime.CompilerServices;
using Mindsprout.Tests.Physics;
using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>
/// A scene that was left is garbage: nothing the engine keeps between scenes (the physics world, its pools and query
/// results, the pointer's hierarchy order) still reaches one of its objects, which would keep the whole scene alive.
/// </summary>
public class SceneReleaseTests
{
    [Theory]
    [InlineData("contact")]  // a ball that landed on the ground: solver arrays, broad-phase nodes, pooled collisions
    [InlineData("joint")]    // a body hanging from a hinge
    [InlineData("query")]    // the last raycast's hits
    [InlineData("tap")]      // the hierarchy order the last tap was sent by
    public void NothingOfALeftSceneStaysReachable(string what)
    {
        using var host = EngineHost.CreateHeadless();
        var kept = new List<WeakReference>();
        SceneManager.AddToBuild("Play", () => Build(what, kept));
        SceneManager.AddToBuild("Next", () => new GameObject("Next").AddComponent<Camera>());
        host.LoadSceneNow("Play");
        Play(host, what);

        host.LoadSceneNow("Next");
        host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.NotEmpty(kept);
        Assert.All(kept, w => Assert.False(w.IsAlive, $"{w.Target} of the left scene is still reachable"));
    }

    [Fact]
    public void PhysicsSettingsOutliveTheSceneThatSetThem()
    {
        using var host = EngineHost.CreateHeadless();
        SceneManager.AddToBuild("Play", () => PhysicsKit.Ground());
        SceneManager.AddToBuild("Next", () => new GameObject("Next"));
        host.LoadSceneNow("Play");
        Physics2D.gravity = new Vector2(0, -3);
        Physics2D.IgnoreLayerCollision(8, 9);
        host.Step();
        host.LoadSceneNow("Next");

        var ball = PhysicsKit.Ball("Ball", new Vector2(0, 5));
        host.RunFor(1f);
        Assert.Equal(new Vector2(0, -3), Physics2D.gravity);
        Assert.True(Physics2D.GetIgnoreLayerCollision(8, 9));
        // Fell 1.5 units in a second under the scene's own gravity, in the world of the new scene.
        Assert.InRange(PhysicsKit.Pos(ball).Y, 3.3f, 3.7f);
    }

    // Built here, so the test's own locals hold nothing of the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Build(string what, List<WeakReference> kept)
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().orthographicSize = 8;
        var objects = what switch
        {
            "contact" => new[] { PhysicsKit.Ground().transform, PhysicsKit.Ball("Ball", new Vector2(0, 2)).transform },
            "joint" => Hanging(),
            "query" => new[] { PhysicsKit.Ground().transform },
            _ => new[] { Pad.Make("Pad", 0, 0, new List<string>()).transform },
        };
        foreach (var t in objects)
        {
            kept.Add(new WeakReference(t.gameObject));
            foreach (var c in t.GetComponents<Component>()) kept.Add(new WeakReference(c));
        }
    }

    private static Transform[] Hanging()
    {
        var anchor = PhysicsKit.Box("Anchor", new Vector2(0, 3), type: RigidbodyType2D.Static);
        var weight = PhysicsKit.Box("Weight", new Vector2(1, 3));
        var hinge = weight.gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = anchor;
        return new[] { anchor.transform, weight.transform };
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Play(EngineHost host, string what)
    {
        switch (what)
        {
            case "query":
                host.Step();
                Assert.NotNull(Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY).collider);
                break;
            case "tap":
                host.Step();
                var p = new Vector2(540, 960);
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
                host.Step();
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
                host.Step();
                break;
            default:
                host.RunFor(1.5f);
                break;
        }
    }
}
