using System.Numerics;
using Sprout;
using static Mindsprout.Tests.Physics.PhysicsKit;

namespace Mindsprout.Tests.Physics;

public class PhysicsFrameAllocationTests
{
    /// <summary>Pushes its body towards x = 0 every fixed step, so two of them stay pressed together.</summary>
    private sealed class Pusher : Behaviour
    {
        private Rigidbody2D _rb = null!;
        protected override void Awake() => _rb = GetComponent<Rigidbody2D>()!;
        protected override void FixedUpdate() => _rb.AddForce(new Vector2(transform.position.X > 0 ? -5 : 5, 0));
    }

    /// <summary>Reads what the callbacks hand over, as a game would.</summary>
    private sealed class Listener : Behaviour
    {
        public int Stays, TriggerStays;
        public float LastImpulse;
        protected override void OnCollisionStay2D(Collision2D c)
        {
            Stays++;
            if (c.contactCount > 0) LastImpulse = c.GetContact(0).normal.X + c.relativeVelocity.Y;
        }
        protected override void OnTriggerStay2D(Collider2D other) => TriggerStays++;
    }

    /// <summary>Drives a kinematic body round a circle with MovePosition.</summary>
    private sealed class Mover : Behaviour
    {
        private Rigidbody2D _rb = null!;
        protected override void Awake() => _rb = GetComponent<Rigidbody2D>()!;
        protected override void FixedUpdate() =>
            _rb.MovePosition(new Vector2(20 + 2 * MathF.Cos(Time.fixedTime), 2 * MathF.Sin(Time.fixedTime)));
    }

    /// <summary>Casts a finger's circle across the swinging ball every frame, as a rope cutter does.</summary>
    private sealed class Swiper : Behaviour
    {
        private readonly List<RaycastHit2D> _hits = new(8);
        private ContactFilter2D _filter;
        public int Hits;
        protected override void Awake() => _filter = ContactFilter2D.NoFilter();
        protected override void Update() => Hits += Physics2D.CircleCast(new Vector2(-9, 0), 0.2f, Vector2.UnitX, _filter, _hits, 6);
    }

    private static Rigidbody2D Awake(Rigidbody2D rb)
    {
        rb.sleepMode = RigidbodySleepMode2D.NeverSleep;
        return rb;
    }

    // Contacts between a moving body and a static or kinematic one go through the physics library's
    // time-of-impact pass, which makes a small array per pair and step; this scene keeps clear of those, so
    // whatever it allocates is ours.
    [Fact]
    public void AFewAwakeBodiesWithContactsJointsTriggersAndCastsAllocateNothingPerFrame()
    {
        using var host = EngineHost.CreateHeadless();
        var left = Awake(Box("Left", new Vector2(-0.6f, 5)));
        var right = Awake(Box("Right", new Vector2(0.6f, 5)));
        foreach (var rb in new[] { left, right })
        {
            rb.gravityScale = 0;
            rb.constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
            rb.gameObject.AddComponent<Pusher>();
        }
        var listener = left.gameObject.AddComponent<Listener>();

        var bob = Awake(Ball("Bob", new Vector2(-6, 0), 0.3f));
        var hinge = bob.gameObject.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(2, 2); // pinned to the world up and to the side: it swings

        var zone = new GameObject("Zone");
        zone.transform.position = new Vector3(8, 0, 0);
        var area = zone.AddComponent<BoxCollider2D>();
        area.size = new Vector2(4, 4);
        area.isTrigger = true;
        var floater = Awake(Ball("Floater", new Vector2(8, 0), 0.3f));
        floater.gravityScale = 0;
        floater.angularVelocity = 90;
        var floaterListener = floater.gameObject.AddComponent<Listener>();

        var kinematic = Box("Kinematic", new Vector2(22, 0), type: RigidbodyType2D.Kinematic);
        kinematic.gameObject.AddComponent<Mover>();
        var swiper = new GameObject("Swiper").AddComponent<Swiper>();

        host.RunFrames(400); // JIT, first contacts, the pressed boxes settling, callbacks' first calls
        int stays = listener.Stays, triggerStays = floaterListener.TriggerStays, swiped = swiper.Hits;
        var bobAt = Pos(bob);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(PhysicsWorld2D.Require().AwakeBodyCount >= 4, "the bodies went to sleep");
        Assert.True(listener.Stays > stays, "the pressed boxes stopped touching");
        Assert.True(floaterListener.TriggerStays > triggerStays, "the ball left the trigger");
        Assert.NotEqual(bobAt, Pos(bob));
        Assert.True(swiper.Hits > swiped, "the swipe never met the swinging ball");
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 300 frames ({bytes / 300.0:0.0} a frame)");
    }

    /// <summary>Asks each frame which colliders a touch at the finger finds, as a drawing game does, and counts its drags.</summary>
    private sealed class Toucher : Behaviour
    {
        public readonly List<Collider2D> Found = new();
        public int Drags;
        protected override void Update()
        {
            var w = Camera.main!.ScreenToWorldPoint(Input.mousePosition);
            Physics2D.OverlapCircle(new Vector2(w.X, w.Y), 0.1f, ContactFilter2D.NoFilter(), Found);
        }
        protected override void OnMouseDrag() => Drags++;
    }

    [Fact]
    public void AFingerDraggingOnAWorldColliderWithATouchQueryEachFrameAllocatesNothing()
    {
        using var host = EngineHost.CreateHeadless();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().orthographicSize = 9.6f;
        var pad = new GameObject("Pad");
        pad.AddComponent<CircleCollider2D>().radius = 2;
        var toucher = pad.AddComponent<Toucher>();
        var centre = Camera.main!.WorldToScreen(Vector2.Zero);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, centre));
        host.Step(1 / 60f);
        long bytes = 0;
        for (int i = 0; i < 240; i++)
        {
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, centre + new Vector2(30 * MathF.Cos(i * 0.1f), 30 * MathF.Sin(i * 0.1f))));
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1 / 60f);
            if (i >= 60) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Single(toucher.Found);
        Assert.True(toucher.Drags > 200);
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 180 frames");
    }

    // Balls bouncing about a box start and end contacts all the time: the pairs and their callback objects are
    // pooled, and walls that take no part in continuous collision keep the physics library's sweep (and its small
    // arrays) out of every bounce. Only a frame where more balls touch at once than ever before grows a pool.
    [Fact]
    public void BallsBouncingInABoxOfUnsweptWallsAllocateOnlyWhenMoreTouchAtOnceThanEver()
    {
        using var host = EngineHost.CreateHeadless();
        var box = new GameObject("Box");
        var walls = box.AddComponent<Rigidbody2D>();
        walls.bodyType = RigidbodyType2D.Static;
        walls.ignoreContinuousCollision = true;
        var bouncy = new PhysicsMaterial2D { bounciness = 1, friction = 0 };
        foreach (var (x, y, w, h) in new[] { (-3f, 0f, 0.5f, 6.5f), (3f, 0f, 0.5f, 6.5f), (0f, -3f, 6.5f, 0.5f), (0f, 3f, 6.5f, 0.5f) })
        {
            var wall = new GameObject("Wall", box.transform);
            wall.transform.localPosition = new Vector3(x, y, 0);
            var c = wall.AddComponent<BoxCollider2D>();
            c.size = new Vector2(w, h);
            c.sharedMaterial = bouncy;
        }
        var listener = (Listener?)null;
        for (int i = 0; i < 12; i++)
        {
            var ball = Awake(Ball("Ball" + i, new Vector2(-2 + (i % 4) * 1.3f, -2 + (i / 4) * 1.6f), 0.25f));
            ball.gravityScale = 0;
            ball.GetComponent<CircleCollider2D>()!.sharedMaterial = bouncy;
            ball.velocity = new Vector2(MathF.Cos(i * 1.3f), MathF.Sin(i * 1.3f)) * 3;
            listener ??= ball.gameObject.AddComponent<Listener>();
        }
        host.RunFrames(600); // JIT, the first contacts, the pool and the lists reaching their size
        int stays = listener!.Stays;
        var (frames, most) = AllocatingFrames(host, 3000);
        Assert.True(listener.Stays > stays, "the balls stopped meeting anything");
        Assert.True(frames <= 10 && most <= 1024, $"{frames} of 3000 frames allocated, the most {most} bytes");
    }

    // Balls dropped one after another onto a floor of short segments (a drawn line, say): each one that lands adds
    // pairs, so the contacts at once keep climbing to a new most. Room made ahead covers them, in the physics library
    // and in the callbacks; without it the same landings allocate, which shows the scene does climb.
    [Theory]
    [InlineData(0)]
    [InlineData(96)]
    public void BallsLandingOnAFloorOfSegmentsAllocateNothingWithRoomMadeForTheirContacts(int room)
    {
        using var host = EngineHost.CreateHeadless();
        if (room > 0) Physics2D.ReserveContacts(room);
        var floor = new GameObject("Floor");
        var body = floor.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Static;
        body.ignoreContinuousCollision = true;
        for (int i = 0; i < 80; i++)
        {
            var segment = new GameObject("Segment", floor.transform);
            segment.transform.localPosition = new Vector3(-4.8f + i * 0.12f, 0, 0);
            segment.AddComponent<BoxCollider2D>().size = new Vector2(0.12f, 0.1f);
        }
        var listeners = new List<Listener>();
        for (int i = 0; i < 8; i++)
        {
            var ball = Ball("Ball" + i, new Vector2(-4f + i * 1.1f, 0.4f + i * 1.5f), 0.3f);
            listeners.Add(ball.gameObject.AddComponent<Listener>());
        }
        host.RunUntil(() => listeners[0].Stays > 5, 5f); // JIT, the first ball's landing and callbacks
        var last = listeners[^1];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600 && last.Stays <= 5; frame++) host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(listeners, l => Assert.True(l.Stays > 0, "a ball never landed"));
        if (room > 0) Assert.True(bytes == 0, $"{bytes} bytes allocated while the balls landed, with room for {room} pairs");
        else Assert.True(bytes > 0, "the landings made no new most of contacts at once");
    }

    /// <summary>How many of the frames allocated, and the most one of them did.</summary>
    internal static (int frames, long most) AllocatingFrames(EngineHost host, int count)
    {
        int frames = 0;
        long most = 0;
        for (int i = 0; i < count; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (used == 0) continue;
            frames++;
            most = Math.Max(most, used);
        }
        return (frames, most);
    }
}
