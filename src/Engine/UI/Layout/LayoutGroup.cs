using System.Numerics;

namespace Sprout.UI;

/// <summary>Base of the layout groups: padding, child alignment and the list of children it places.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    /// <summary>The active children that take part, in sibling order (refreshed on each layout pass).</summary>
    protected readonly List<RectTransform> rectChildren = new();
    // [axis] -> min, preferred, flexible totals worked out by the last calculation.
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;

    public RectOffset padding { get => _padding; set { _padding = value ?? new RectOffset(); SetDirty(); } }
    public TextAnchor childAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    public RectTransform rectTransform => (RectTransform)transform;

    public virtual float minWidth => _totalMin.X;
    public virtual float preferredWidth => _totalPreferred.X;
    public virtual float flexibleWidth => _totalFlexible.X;
    public virtual float minHeight => _totalMin.Y;
    public virtual float preferredHeight => _totalPreferred.Y;
    public virtual float flexibleHeight => _totalFlexible.Y;
    public virtual int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt || !rt.gameObject.activeSelf) continue;
            if (LayoutUtility.IgnoresLayout(rt)) continue;
            rectChildren.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected override void OnEnable() => SetDirty();
    protected override void OnDisable() => SetDirty();

    /// <summary>Asks for a layout pass before the next draw or hit test.</summary>
    protected void SetDirty()
    {
        UISystem.LayoutVersion++;
        Graphics.MarkDirty();
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { _totalMin.X = min; _totalPreferred.X = preferred; _totalFlexible.X = flexible; }
        else { _totalMin.Y = min; _totalPreferred.Y = preferred; _totalFlexible.Y = flexible; }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>Where along an axis the children's block starts, given the space it needs (padding excluded).</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        float surplus = available - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 at the start (left or top), 0.5 centred, 1 at the end.</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)_childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Places a child along an axis, measured from the left or top edge, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        float size = axis == 0 ? child.rect.width : child.rect.height;
        SetChildAlongAxis(child, axis, pos, size);
    }

    /// <summary>Places and sizes a child along an axis, measured from the left or top edge.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var amin = child.anchorMin; var amax = child.anchorMax;
        var sd = child.sizeDelta; var ap = child.anchoredPosition;
        var pv = child.pivot;
        if (axis == 0)
        {
            amin.X = 0; amax.X = 0; sd.X = size; ap.X = pos + size * pv.X;
        }
        else
        {
            amin.Y = 1; amax.Y = 1; sd.Y = size; ap.Y = -pos - size * (1 - pv.Y);
        }
        child.anchorMin = amin; child.anchorMax = amax;
        child.sizeDelta = sd; child.anchoredPosition = ap;
    }
}
