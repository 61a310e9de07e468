using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Components;

/// <summary>Slides a repeating background picture sideways forever (clouds, hills); it wraps, so it never runs out.</summary>
public sealed class ScrollBackground : Behaviour
{
    /// <summary>Picture widths per second.</summary>
    public float scrollSpeed;
    /// <summary>The picture's offset before scrolling began; its height is kept.</summary>
    public Vector2 savedOffset;
    /// <summary>The picture scrolled; the one on this object when not set.</summary>
    public RawImage? image;

    protected override void Start()
    {
        image ??= GetComponent<RawImage>();
        if (image != null) savedOffset = new Vector2(image.uvRect.x, image.uvRect.y);
    }

    protected override void Update()
    {
        if (image == null) return;
        float t = Time.time * scrollSpeed;
        // Only the fractional part matters: the picture repeats, and small numbers keep the sampling smooth.
        float x = t - MathF.Floor(t);
        var uv = image.uvRect;
        image.uvRect = new Rect(x, savedOffset.Y, uv.width, uv.height);
    }
}
