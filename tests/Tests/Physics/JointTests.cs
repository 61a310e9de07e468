/*
 * Builds bodies held by hinge and distance joints in a headless engine, runs it for a set time and
 * checks where they end up. Rope lays out the hanging chain that two of the tests share, and the
 * others set up a single joint themselves. Each test creates its host before its objects.
 * Positions are mostly checked against ranges, which leaves room for a simulated joint to give a
 * little.
 */
using System.Numerics;
using Sprout;
using static Mindsprout.Tests.Physics.PhysicsKit;

namespace Mindsprout.Tests.Physics;

public class JointTests
{
    /// <summary>A hook with a rope of hinged links hanging down and a heavy ball at its end.</summary>
    private static (Rigidbody2D hook, List<Rigidbody2D> links, Rigidbody2D weight) Rope(int count)
    {
        var hook = Box("Hook", new Vector2(0, 5), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
        var links = new List<Rigidbody2D>();
        Rigidbody2D prev = hook;
        for (int i = 0; i < count; i++)
        {
            // Centres are 0.5 apart, the length of a link, so each link's top touches the bottom
            // of the one above. Link 0 is centred at 4.75 and its top is at 5, the hook's centre.
            var link = Box("Link" + i, new Vector2(0, 5 - 0.25f - i * 0.5f), new Vector2(0.1f, 0.5f));
            link.gameObject.tag = "Link";
            var hinge = link.gameObject.AddComponent<HingeJoint2D>();
            hinge.anchor = new Vector2(0, 0.25f);
            hinge.connectedBody = prev;
            links.Add(link);
            prev = link;
        }
        var weight = Ball("Weight", new Vector2(0, 5 - count * 0.5f - 0.3f), 0.3f);
        weight.mass = 5;
        var end = weight.gameObject.AddComponent<HingeJoint2D>();
        // The connected anchor is given by hand here, so automatic configuration has to be off.
        // The last link's centre is 0.25 above the rope's end and the ball's is 0.3 below it,
        // which makes the 0.55. With 7 links that is 1.75 - 0.55 = 1.2, just where the ball is
        // made, so the joint starts without strain.
        end.autoConfigureConnectedAnchor = false;
        end.anchor = Vector2.Zero;
        end.connectedAnchor = new Vector2(0, -0.55f);
        end.connectedBody = prev;
        return (hook, links, weight);
    }

    [Fact]
    public void RopeOfHingedLinksHoldsAWeight()
    {
        using var host = EngineHost.CreateHeadless();
        var (_, links, weight) = Rope(7);
        host.RunFor(3f);
        // 7 links of 0.5 m below y = 5, the ball hanging 0.55 m under the last link's centre.
        Assert.InRange(Pos(weight).Y, 5 - 3.5f - 0.5f, 5 - 3.5f + 0.05f);
        Assert.InRange(Pos(weight).X, -0.1f, 0.1f);
        Assert.InRange(weight.velocity.Length(), 0, 0.5f);
    }

    [Fact]
    public void DestroyingALinkRemovesItsJointsAndTheWeightFalls()
    {
        using var host = EngineHost.CreateHeadless();
        var (_, links, weight) = Rope(5);
        host.RunFor(1f);
        var hinge = weight.GetComponent<HingeJoint2D>()!;
        Assert.NotNull(hinge.AJoint);
        // The weight hangs from this last link. Its own hinge component survives, but the joint
        // behind it must go once its connected body does.
        EngineObject.Destroy(links[^1].gameObject);
        host.RunFor(0.05f);
        Assert.Null(hinge.AJoint);
        host.RunFor(1f);
        Assert.True(Pos(weight).Y < -1f, "the weight drops free instead of being pinned to the world");
        // Links further up keep their joints: links[2] is hinged to links[1], and neither was
        // destroyed.
        Assert.Equal(0f, links[2].GetComponent<HingeJoint2D>()!.AJoint == null ? 1f : 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyPlacedByScriptBeforeItsJointIsBuiltIsJoinedWhereItIsNow(bool distanceJoint)
    {
        using var host = EngineHost.CreateHeadless();
        // Both bodies are made at the origin and moved afterwards, as a rope's links laid out one by one are.
        var hook = new GameObject("Hook").AddComponent<Rigidbody2D>();
        hook.bodyType = RigidbodyType2D.Static;
        hook.transform.position = new Vector3(2, 5, 0);
        var link = new GameObject("Link");
        link.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, 0.5f);
        link.AddComponent<Rigidbody2D>();
        link.transform.position = new Vector3(2, 4, 0);
        // The joint is added only after both bodies have moved, and no step has run since they
        // were made. Anchors or a length taken from the old places at the origin would pull the
        // link away from (2, 4).
        Joint2D joint = distanceJoint ? link.AddComponent<DistanceJoint2D>() : link.AddComponent<HingeJoint2D>();
        joint.connectedBody = hook;
        host.RunFor(1f);
        // It hangs still below the hook instead of swinging from where the bodies were first made.
        Assert.InRange(link.transform.position.X, 1.98f, 2.02f);
        Assert.InRange(link.transform.position.Y, 3.95f, 4.02f);
    }

    [Fact]
    public void SwingingWeightKeepsItsDistance()
    {
        using var host = EngineHost.CreateHeadless();
        var anchor = Box("Pivot", new Vector2(0, 0), new Vector2(0.1f, 0.1f), RigidbodyType2D.Static);
        var bob = Ball("Bob", new Vector2(2, 0), 0.1f);
        var dj = bob.gameObject.AddComponent<DistanceJoint2D>();
        dj.connectedBody = anchor;
        host.RunFor(2f);
        // The test never sets the distance, so 2 must come from the starting gap between the bob
        // at (2, 0) and the pivot at the origin.
        Assert.Equal(2f, dj.distance, 3);
        Assert.InRange(Vector2.Distance(Pos(bob), Vector2.Zero), 1.95f, 2.05f);
    }

    [Fact]
    public void MaxDistanceOnlyIsASlackRope()
    {
        using var host = EngineHost.CreateHeadless();
        var bob = Ball("Bob", new Vector2(0, -1), 0.1f);
        var dj = bob.gameObject.AddComponent<DistanceJoint2D>();
        dj.connectedAnchor = Vector2.Zero;
        dj.autoConfigureConnectedAnchor = false;
        // With no connected body the anchor is a point in the world, here the origin. The ball
        // starts 1 below it, falls freely while the rope is slack and is caught at 3; a rigid
        // joint would not let it drop like that.
        dj.maxDistanceOnly = true;
        dj.distance = 3;
        host.RunFor(2f);
        Assert.InRange(Pos(bob).Y, -3.05f, -2.9f);
    }

    [Fact]
    public void JointBreaksAboveItsBreakForce()
    {
        using var host = EngineHost.CreateHeadless();
        var bob = Ball("Bob", new Vector2(0, -1), 0.2f);
        bob.mass = 10;
        var hinge = bob.gameObject.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(0, 1);
        // Holding 10 kg against a gravity of about 9.8 takes some 98 N, well over 20, so the hinge
        // gives way. Breaking removes the component itself, which is why GetComponent then finds
        // nothing.
        hinge.breakForce = 20;
        host.RunFor(0.5f);
        Assert.Null(bob.GetComponent<HingeJoint2D>());
        Assert.True(Pos(bob).Y < -1.5f);
    }
}
