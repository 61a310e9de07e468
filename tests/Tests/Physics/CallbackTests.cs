/*
 * Checks which collision and trigger messages reach the scripts on touching objects, in what order
 * and with what contact data. A ContactLog on an object turns its callbacks into text lines such
 * as "TriggerEnter Zone", and the tests compare those lines after running the host for a set time.
 * Further tests destroy, disable or move objects in the middle of a contact, and check that layer
 * rules are kept per host. The host must exist before any object or physics setting is made.
 */
using System.Numerics;
using Sprout;
using static Mindsprout.Tests.Physics.PhysicsKit;

namespace Mindsprout.Tests.Physics;

public class CallbackTests
{
    [Fact]
    public void CollisionEnterReachesBothObjectsWithNormalsPointingAtThem()
    {
        using var host = EngineHost.CreateHeadless();
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = Ball("Ball", new Vector2(0, 2));
        var ballLog = ball.gameObject.AddComponent<ContactLog>();
        host.RunFor(1.5f);
        Assert.Equal("CollisionEnter Ground", ballLog.Lines[0]);
        Assert.Equal("CollisionEnter Ball", groundLog.Lines[0]);
        // The ball lies on the ground for the rest of the run, but a lasting contact must be
        // entered only once.
        Assert.Single(ballLog.Enters);
        Assert.Equal(0f, ballLog.FirstNormal.X, 2);
        Assert.Equal(1f, ballLog.FirstNormal.Y, 2);
        Assert.Equal(-1f, groundLog.FirstNormal.Y, 2);
        // Relative velocity is the other object's minus one's own. The ball lands at roughly 5
        // units per second downwards and the ground stands still, so the ball sees a positive Y.
        Assert.True(ballLog.FirstRelativeVelocity.Y > 3f, $"the ground comes at the ball upwards: {ballLog.FirstRelativeVelocity}");
        var c = ballLog.Enters[0];
        // In a Collision2D, collider and rigidbody belong to the other object, while otherCollider
        // and otherRigidbody belong to the receiver. The ground has no Rigidbody2D, hence the null
        // below.
        Assert.Same(ground.GetComponent<BoxCollider2D>(), c.collider);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), c.otherCollider);
        Assert.Null(c.rigidbody);
        Assert.Same(ball, c.otherRigidbody);
        Assert.True(ball.IsTouching(ground.GetComponent<BoxCollider2D>()!));
    }

    [Fact]
    public void LiftingTheBodySendsCollisionExit()
    {
        using var host = EngineHost.CreateHeadless();
        Ground();
        var ball = Ball("Ball", new Vector2(0, 0.5f));
        var log = ball.gameObject.AddComponent<ContactLog>();
        host.RunFor(0.3f);
        // Kinematic, so that the lifted ball stays up: a dynamic one would fall back and could add
        // a second enter to the log.
        ball.bodyType = RigidbodyType2D.Kinematic;
        ball.transform.position = new Vector3(0, 5, 0);
        host.RunFor(0.1f);
        Assert.Equal(new[] { "CollisionEnter Ground", "CollisionExit Ground" }, log.Lines);
    }

    /// <summary>
    /// Builds a still trigger covering x from -1 to 1 and a kinematic ball of radius 0.25 that
    /// crosses it from x = -4 at 4 units per second. It touches the zone at x = -1.25 after about
    /// 0.7 s, is at the centre after 1 s and leaves at x = 1.25 after about 1.3 s. The tests' run
    /// times depend on these numbers.
    /// </summary>
    private static (Rigidbody2D mover, ContactLog moverLog, GameObject zone, ContactLog zoneLog) TriggerScene()
    {
        var zone = new GameObject("Zone");
        zone.transform.position = new Vector3(0, 0, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2, 2);
        box.isTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var mover = Ball("Mover", new Vector2(-4, 0), 0.25f);
        mover.bodyType = RigidbodyType2D.Kinematic;
        mover.velocity = new Vector2(4, 0);
        var moverLog = mover.gameObject.AddComponent<ContactLog>();
        return (mover, moverLog, zone, zoneLog);
    }

    [Fact]
    public void TriggerEnterAndExitReachBothObjects()
    {
        using var host = EngineHost.CreateHeadless();
        var (mover, moverLog, _, zoneLog) = TriggerScene();
        host.RunFor(1f);
        // The ball has been inside for about 0.3 s, many frames, yet one stay line is expected:
        // the comparison relies on the log not repeating it.
        Assert.Equal(new[] { "TriggerEnter Zone", "TriggerStay Zone" }, moverLog.Lines);
        Assert.Equal(new[] { "TriggerEnter Mover", "TriggerStay Mover" }, zoneLog.Lines);
        // 2.2 s in total puts the ball near x = 4.8, well clear of the zone.
        host.RunFor(1.2f);
        Assert.Equal("TriggerExit Zone", moverLog.Lines[^1]);
        Assert.Equal("TriggerExit Mover", zoneLog.Lines[^1]);
        Assert.Single(moverLog.Lines, l => l.StartsWith("TriggerEnter"));
        Assert.True(Pos(mover).X > 2);
    }

    /// <summary>Slides its object sideways to a target at a steady speed each frame, as a script-moved catcher does.</summary>
    private sealed class Slider : Behaviour
    {
        public float Target;
        protected override void Update()
        {
            var p = transform.position;
            float step = 10 * Time.deltaTime, dx = Target - p.X;
            // The last step lands exactly on Target instead of passing it, so the object does not
            // swing back and forth around it. At 10 units per second the 3 units of the slide case
            // take about 0.3 s.
            transform.position = new Vector3(MathF.Abs(dx) <= step ? Target : p.X + MathF.Sign(dx) * step, p.Y, 0);
        }
    }

    // A static trigger moved from script, once or a little every frame, then a kinematic body falling through where
    // it is now (and, for the case that stays, through where it was built): it must meet it there, and only there.
    [Theory]
    [InlineData("jump", 3f)]
    [InlineData("slide", 3f)]
    [InlineData("stay", 0f)]
    public void AStaticTriggerMovedFromScriptMeetsBodiesWhereItIsNow(string move, float x)
    {
        using var host = EngineHost.CreateHeadless();
        var zone = new GameObject("Zone");
        var trigger = zone.AddComponent<CircleCollider2D>();
        trigger.radius = 0.3f;
        trigger.isTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        host.RunFor(0.1f); // built where it starts
        if (move == "jump") zone.transform.position = new Vector3(x, 0, 0);
        if (move == "slide") zone.AddComponent<Slider>().Target = x;
        // Long enough for the slide to finish before the falling body is created.
        host.RunFor(0.5f);
        var mover = Ball("Mover", new Vector2(3, 3), 0.3f);
        mover.bodyType = RigidbodyType2D.Kinematic;
        mover.velocity = new Vector2(0, -4);
        // From y = 3 at 4 units per second the ball ends near y = -5. The two radii add up to 0.6,
        // so it is in contact from about 0.6 s to 0.9 s and the exit is logged too.
        host.RunFor(2f);
        // The ball falls along x = 3 in all three cases. A trigger left at x = 0 is far out of
        // reach, so its log must stay empty.
        var expected = x == 3f ? new[] { "TriggerEnter Mover", "TriggerStay Mover", "TriggerExit Mover" } : Array.Empty<string>();
        Assert.Equal(expected, zoneLog.Lines);
    }

    [Fact]
    public void DestroyingATouchingObjectSendsExitToTheOther()
    {
        using var host = EngineHost.CreateHeadless();
        var (mover, moverLog, zone, zoneLog) = TriggerScene();
        host.RunFor(1f);
        Assert.Contains("TriggerEnter Mover", zoneLog.Lines);
        EngineObject.Destroy(mover.gameObject);
        host.Step(); // destroyed at the end of this frame
        host.Step();
        // The log can no longer name the ball, so the exit line carries "(destroyed)" instead. The
        // destroyed object gets no exit itself, as the next check shows.
        Assert.Equal("TriggerExit (destroyed)", zoneLog.Lines[^1]);
        Assert.DoesNotContain(moverLog.Lines, l => l.StartsWith("TriggerExit"));
        // Further steps must not report the same lost contact again.
        host.RunFor(0.5f);
        Assert.Single(zoneLog.Lines, l => l.StartsWith("TriggerExit"));
    }

    [Fact]
    public void DisablingATriggerSendsExitToBothAndReenablingEntersAgain()
    {
        using var host = EngineHost.CreateHeadless();
        var (mover, moverLog, zone, zoneLog) = TriggerScene();
        // After 1 s at this speed the ball is at about x = 0.3, inside the zone. Stopping it there
        // keeps it overlapping, so that only the enabled switch can cause the exit and the second
        // enter.
        mover.velocity = new Vector2(4.3f, 0);
        host.RunFor(1f);
        mover.velocity = Vector2.Zero;
        var box = zone.GetComponent<BoxCollider2D>()!;
        box.enabled = false;
        host.Step();
        Assert.Equal("TriggerExit Zone", moverLog.Lines[^1]);
        Assert.Equal("TriggerExit Mover", zoneLog.Lines[^1]);
        box.enabled = true;
        host.RunFor(0.1f);
        Assert.Equal(2, moverLog.Lines.Count(l => l == "TriggerEnter Zone"));
    }

    [Fact]
    public void CallbacksMayDestroyWhatTheyTouch()
    {
        using var host = EngineHost.CreateHeadless();
        Ground();
        var ball = Ball("Ball", new Vector2(0, 1));
        var eater = ball.gameObject.AddComponent<DestroysWhatItHits>();
        // The crumbs start 1.5 apart and fall onto the ball one after another, so destruction
        // happens in several separate callbacks.
        for (int i = 0; i < 3; i++) Box("Crumb" + i, new Vector2(0, 3 + i * 1.5f), new Vector2(0.2f, 0.2f));
        using var log = Debug.Capture();
        host.RunFor(3f);
        // Errors thrown inside callbacks are looked for in the captured log, so the capture has to
        // begin before the run.
        Assert.False(log.Has("Exception"), "no error while objects vanish during callbacks");
        Assert.Equal(3, eater.Eaten);
        Assert.Null(GameObject.Find("Crumb0"));
    }

    private sealed class DestroysWhatItHits : Behaviour
    {
        public int Eaten;

        protected override void OnCollisionEnter2D(Collision2D c)
        {
            // The ball also hits the ground, which must survive to hold it up.
            if (!c.gameObject.name.StartsWith("Crumb")) return;
            Eaten++;
            // Removes the object within the callback itself, while the engine is still handing out
            // contacts. Destroy would wait until the end of the frame and not test that.
            DestroyImmediate(c.gameObject);
        }
    }

    [Fact]
    public void IgnoredLayersPassThrough()
    {
        using var host = EngineHost.CreateHeadless();
        var ground = Ground();
        ground.layer = 9;
        var ball = Ball("Ghost", new Vector2(0, 2));
        ball.gameObject.layer = 8;
        Physics2D.IgnoreLayerCollision(8, 9);
        // Asked with the layers swapped, because the rule holds for the pair and not for one
        // direction.
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 8));
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 8));
        host.RunFor(1.5f);
        Assert.True(Pos(ball).Y < -1, "the ghost falls through the ground");
        // Left on its default layer, so the same ground must still stop it: only the pair 8 and 9
        // is ignored.
        var solid = Ball("Solid", new Vector2(3, 2));
        host.RunFor(1.5f);
        Assert.InRange(Pos(solid).Y, 0.4f, 0.6f);
    }

    [Fact]
    public void LayerChangedAfterCreationIsHonoured()
    {
        using var host = EngineHost.CreateHeadless();
        Physics2D.IgnoreLayerCollision(8, 0);
        Ground();
        var ball = Ball("Token", new Vector2(0, 2));
        // The ball's collider already exists when the layer changes, so its filter must follow the
        // new layer. With the old one the ball would land on the ground.
        ball.gameObject.layer = 8;
        host.RunFor(1.5f);
        Assert.True(Pos(ball).Y < -1);
    }

    [Fact]
    public void SettingsBelongToTheHost()
    {
        // The first host is disposed before the second is created. The settings are reached
        // through static members, so values left over from the first would show up here.
        using (EngineHost.CreateHeadless())
        {
            Physics2D.IgnoreLayerCollision(3, 4);
            Physics2D.gravity = new Vector2(0, -1);
        }
        using var host = EngineHost.CreateHeadless();
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 4));
        Assert.Equal(new Vector2(0, -9.81f), Physics2D.gravity);
    }
}
