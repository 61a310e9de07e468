using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>The cutting trail: while the finger cuts, its object follows the finger and leaves a streak behind.</summary>
public sealed class TrialFollowMouse : Behaviour
{
    public CutterFeature? cutter;
    public TrailRenderer? trail;

    private bool _held;

    protected override void LateUpdate()
    {
        bool held = cutter != null && cutter.IsCutting;
        var cam = Camera.main;
        if (held && cam != null)
        {
            var p = cam.ScreenToWorldPoint(Input.mousePosition);
            transform.position = new System.Numerics.Vector3(p.X, p.Y, 0);
            // A new press starts a new streak instead of joining the last one across the screen.
            if (!_held && trail != null) trail.Clear();
        }
        if (trail != null) trail.emitting = held;
        _held = held;
    }
}
