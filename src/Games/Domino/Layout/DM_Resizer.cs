using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>A layout component that sizes its rectangle once, when its object first becomes active.</summary>
public abstract class DM_Resizer : Behaviour
{
    private bool _done;

    /// <summary>The component's own rectangle unless a field names another.</summary>
    public RectTransform? RT;

    protected override void OnEnable()
    {
        if (_done) return;
        _done = true;
        RT ??= transform as RectTransform;
        if (RT != null) Resize();
    }

    /// <summary>Sizes the rectangle from its parent and its settings.</summary>
    public abstract void Resize();

    /// <summary>The rectangle's parent's size, or the given one's.</summary>
    protected Sprout.Rect ParentRect(RectTransform? parent) =>
        parent != null ? parent.rect : RT!.parent is RectTransform p ? p.rect : new Sprout.Rect(0, 0, Screen.width, Screen.height);

    /// <summary>Anchors the rectangle between two points of its parent, with no offsets.</summary>
    protected static void SetAnchors(RectTransform rt, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.offsetMin = System.Numerics.Vector2.Zero;
        rt.offsetMax = System.Numerics.Vector2.Zero;
    }
}
