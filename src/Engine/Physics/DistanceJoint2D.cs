using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sprout;

/// <summary>Keeps two anchor points at a distance: a rigid rod, or a slack rope with <see cref="maxDistanceOnly"/>.</summary>
public sealed class DistanceJoint2D : Joint2D
{
    private bool _autoDistance = true, _maxOnly;
    private float _distance = 1f;

    /// <summary>A rod holds the connected body at its centre unless told otherwise.</summary>
    public DistanceJoint2D() { autoConfigureConnectedAnchor = false; }

    /// <summary>When true the distance is taken from the anchors' places when the joint is made.</summary>
    public bool autoConfigureDistance { get => _autoDistance; set { _autoDistance = value; Changed(); } }

    public float distance { get => _distance; set { _distance = MathF.Max(0.005f, value); _autoDistance = false; Changed(); } }

    /// <summary>When true the anchors may come closer than the distance, never further apart.</summary>
    public bool maxDistanceOnly { get => _maxOnly; set { _maxOnly = value; Changed(); } }

    internal override Joint? Create(Body a, Body b, AVec anchorA, AVec anchorB)
    {
        var wa = a.GetWorldPoint(anchorA);
        var wb = b.GetWorldPoint(anchorB);
        if (_autoDistance) _distance = MathF.Max(0.005f, (wa - wb).Length());
        if (_maxOnly) return new RopeJoint(a, b, anchorA, anchorB, false) { MaxLength = _distance };
        return new DistanceJoint(a, b, anchorA, anchorB, false) { Length = _distance };
    }
}
