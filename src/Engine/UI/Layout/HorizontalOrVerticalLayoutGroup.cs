/*
 * Shares a group's length among its children in a row or a column. For each axis CalcAlongAxis
 * must run first, since it stores the totals that SetChildrenAlongAxis reads back when it sizes
 * and places the children. Along the stacking direction sizes add up; across it the largest child
 * decides. Both passes take their numbers from GetChildSizes, so they judge a child by the same
 * rules.
 */
namespace Sprout.UI;

/// <summary>Lays children out in a row or a column: spacing, alignment, size control and expansion.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _forceW = true, _forceH = true, _controlW = true, _controlH = true;

    public float spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    /// <summary>Children share the spare width (as if each were flexible).</summary>
    public bool childForceExpandWidth { get => _forceW; set { _forceW = value; SetDirty(); } }
    public bool childForceExpandHeight { get => _forceH; set { _forceH = value; SetDirty(); } }
    /// <summary>The group sets its children's widths (otherwise it only places them).</summary>
    public bool childControlWidth { get => _controlW; set { _controlW = value; SetDirty(); } }
    public bool childControlHeight { get => _controlH; set { _controlH = value; SetDirty(); } }

    /// <summary>Works out the group's sizes along an axis from its children.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        bool control = axis == 0 ? _controlW : _controlH;
        bool force = axis == 0 ? _forceW : _forceH;
        float totalMin = pad, totalPref = pad, totalFlex = 0;
        // True when this axis is the stacking direction: the horizontal axis of a row or the
        // vertical axis of a column.
        bool along = isVertical ^ (axis == 0);
        for (int i = 0; i < rectChildren.Count; i++)
        {
            GetChildSizes(rectChildren[i], axis, control, force, out float min, out float pref, out float flex);
            if (along)
            {
                // The gap goes before every child but the first: three children preferring 50 with
                // spacing 10 add up to 170, plus padding.
                float sp = i == 0 ? 0 : _spacing;
                totalMin += min + sp;
                totalPref += pref + sp;
                totalFlex += flex;
            }
            else
            {
                totalMin = MathF.Max(min + pad, totalMin);
                totalPref = MathF.Max(pref + pad, totalPref);
                totalFlex = MathF.Max(flex, totalFlex);
            }
        }
        // Keeps the preferred total from falling below the minimum, so the range used for blending
        // later is never negative.
        totalPref = MathF.Max(totalMin, totalPref);
        SetLayoutInputForAxis(totalMin, totalPref, totalFlex, axis);
    }

    /// <summary>Sizes and places the children along an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        bool control = axis == 0 ? _controlW : _controlH;
        bool force = axis == 0 ? _forceW : _forceH;
        float alignment = GetAlignmentOnAxis(axis);
        bool along = isVertical ^ (axis == 0);
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        if (!along)
        {
            float inner = size - pad;
            for (int i = 0; i < rectChildren.Count; i++)
            {
                var child = rectChildren[i];
                GetChildSizes(child, axis, control, force, out float min, out float pref, out float flex);
                // With 200 inside the padding, a minimum of 50 and a preferred size of 120, a
                // child gets 120, or the full 200 if it is flexible.
                float space = Math.Clamp(inner, min, flex > 0 ? size : pref);
                float start = GetStartOffset(axis, space);
                if (control) SetChildAlongAxis(child, axis, start, space);
                else
                {
                    float own = axis == 0 ? child.rect.width : child.rect.height;
                    // A child whose size is not controlled keeps it and is shifted within its
                    // space: 40 in a space of 100 at alignment 0.5 moves by 30.
                    SetChildAlongAxis(child, axis, start + (space - own) * alignment);
                }
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float totalMin = GetTotalMinSize(axis), totalPref = GetTotalPreferredSize(axis), totalFlex = GetTotalFlexibleSize(axis);
        // Alignment matters only when there is spare length and no flexible child to take it. The
        // total already includes the padding, so that comes off to leave the content's own length.
        if (totalFlex == 0 && totalPref < size)
            pos = GetStartOffset(axis, totalPref - pad);
        // Between the minimum and the preferred total the children grow together; beyond it the flexible ones share the rest.
        float minMaxLerp = totalMin == totalPref ? 0 : Math.Clamp((size - totalMin) / (totalPref - totalMin), 0, 1);
        // Spare length per unit of flexibility: size 300, preferred total 200 and total
        // flexibility 2 give 50. With no flexible child it stays 0, which also avoids dividing by
        // zero.
        float perFlex = size > totalPref && totalFlex > 0 ? (size - totalPref) / totalFlex : 0;
        for (int i = 0; i < rectChildren.Count; i++)
        {
            var child = rectChildren[i];
            GetChildSizes(child, axis, control, force, out float min, out float pref, out float flex);
            // With totals of 100 and 200 and a size of 150 the blend is 0.5, so a child with
            // minimum 20 and preferred 60 gets 40.
            float childSize = min + (pref - min) * minMaxLerp + flex * perFlex;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                float own = axis == 0 ? child.rect.width : child.rect.height;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            // Moves on by the share, not by the child's own size, so an uncontrolled child still
            // takes up its whole slot.
            pos += childSize + _spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool control, bool force, out float min, out float pref, out float flex)
    {
        if (!control)
        {
            // The present size serves as both minimum and preferred, so blending between them
            // leaves it unchanged.
            min = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
            pref = min;
            flex = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = LayoutUtility.GetPreferredSize(child, axis);
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slots spread over the spare length while
        // their sizes stay. A child with a higher flexibility keeps its larger share.
        if (force) flex = MathF.Max(flex, 1);
    }
}
