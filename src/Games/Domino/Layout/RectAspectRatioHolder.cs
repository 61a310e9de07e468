using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>The largest rectangle of a given aspect ratio inside the parent.</summary>
public sealed class RectAspectRatioHolder : DM_Resizer
{
    public float aspectRatio = 1;
    public RectTransform? parentRT_;

    public override void Resize()
    {
        var p = ParentRect(parentRT_);
        RT!.sizeDelta = SizeIn(p.width, p.height, aspectRatio);
    }

    public static Vector2 SizeIn(float w, float h, float ratio) =>
        w >= h * ratio ? new Vector2(h * ratio, h) : new Vector2(w, w / ratio);
}
