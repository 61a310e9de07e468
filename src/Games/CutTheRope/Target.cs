using System.Numerics;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>The ball's end of the ropes: each rope's last link holds it by a hinge of its own.</summary>
public sealed class Target : Behaviour
{
    /// <summary>How far below the last link's top (its origin) the ball hangs; the ropes are laid out for it.</summary>
    public float distanceFromLinks = CR_RopeLayout.BallGap;

    private readonly List<HingeJoint2D> _ropeEnds = new();

    /// <summary>Hangs the ball from a rope's last link.</summary>
    public HingeJoint2D ConnectRopeEnd(Rigidbody2D endRB)
    {
        var hinge = gameObject.AddComponent<HingeJoint2D>();
        hinge.autoConfigureConnectedAnchor = false;
        hinge.anchor = Vector2.Zero;
        hinge.connectedAnchor = new Vector2(0, -distanceFromLinks);
        hinge.connectedBody = endRB;
        _ropeEnds.Add(hinge);
        return hinge;
    }

    /// <summary>Whether a rope still holds the ball (a removed link lets go of it for good).</summary>
    public bool IsHeld
    {
        get
        {
            foreach (var h in _ropeEnds)
                if (h != null && h.enabled && h.connectedBody != null) return true;
            return false;
        }
    }
}
