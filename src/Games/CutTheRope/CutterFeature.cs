using System.Numerics;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// The cutter: while the finger is down, the circle under it is swept along the way it moved since the last frame,
/// and every rope a link of which it meets is cut, each at the first of its links met (ropes already cut are passed
/// over). The sweep is the finger's own path, so a quick swipe cuts every rope it crossed even when no frame found the
/// finger on top of one; only colliders tagged "Link" count, so the ball or a pin under the finger never shields a rope.
/// A press that starts on a button (the top bar, the tutorial) cuts nothing until the finger is lifted.
/// </summary>
public sealed class CutterFeature : Behaviour
{
    /// <summary>The radius of the finger's circle (world units).</summary>
    public float radius = 0.2f;

    private readonly List<RaycastHit2D> _hits = new(64);
    private ContactFilter2D _everything;
    private Vector2 _last;
    private bool _pressed, _onControl;

    /// <summary>Ropes cut by this cutter.</summary>
    public int Cuts { get; private set; }

    /// <summary>Whether the finger is cutting now (down on the level, not on a button, nothing over the level).</summary>
    public bool IsCutting
    {
        get
        {
            var m = CR_GameManager.Instance;
            return _pressed && !_onControl && m != null && m.CanCut;
        }
    }

    protected override void Awake() => _everything = new ContactFilter2D { useTriggers = true, layerMask = -1 };

    protected override void Update()
    {
        if (!Input.GetMouseButton(0))
        {
            _pressed = false;
            return;
        }
        var cam = Camera.main;
        if (cam == null) return;
        var screen = Input.mousePosition;
        var world = cam.ScreenToWorldPoint(screen);
        var at = new Vector2(world.X, world.Y);
        if (!_pressed)
        {
            _pressed = true;
            _last = at;
            _onControl = EventSystem.current.RaycastTop(new Vector2(screen.X, screen.Y), out var target) != null
                && target is { IsWorldTarget: false };
        }
        if (IsCutting) CutAlong(CR_GameManager.Instance!, _last, at);
        _last = at;
    }

    /// <summary>Cuts every rope the finger's circle meets on its way from one point to the other.</summary>
    public void CutAlong(CR_GameManager m, Vector2 from, Vector2 to)
    {
        var way = to - from;
        int n = Physics2D.CircleCast(from, radius, way, _everything, _hits, way.Length());
        for (int i = 0; i < n; i++)
        {
            var c = _hits[i].collider;
            if (c == null || !c.gameObject.CompareTag("Link")) continue;
            var link = c.GetComponent<CT_Link>();
            var parent = c.transform.parent;
            var hook = parent == null ? null : parent.GetComponent<HookScript>();
            if (link == null || hook == null || hook.isCut) continue;
            if (!hook.Cut(link)) continue;
            Cuts++;
            m.PlaySound(m.cutSound);
        }
    }
}
