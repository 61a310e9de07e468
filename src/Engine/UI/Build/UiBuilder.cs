using System.Numerics;

namespace Sprout.UI;

/// <summary>
/// Builds screens in code: the world camera, screen and nested canvases, rectangles placed in their parent,
/// and the panels, pictures, labels and buttons on them, all in one look.
/// </summary>
/// <remarks>
/// Every element is made in two steps that read as one line: a rectangle (<see cref="Rect(Transform, string, Vector2, Vector2)"/>,
/// <see cref="Stretch(Transform, string)"/>, ...) and what it shows (<see cref="Panel"/>, <see cref="Picture(RectTransform, Sprite?, Color?)"/>,
/// <see cref="Label"/>, <see cref="Button"/>). Positions and sizes are canvas units of the portrait reference screen.
/// </remarks>
public static class UiBuilder
{
    /// <summary>The portrait screen every canvas is laid out for.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>Half the world camera's height in world units: 1 world unit is 100 canvas units.</summary>
    public const float WorldHalfHeight = 9.6f;

    /// <summary>Anchor points of a parent: its centre, the middle of its top edge and of its bottom edge.</summary>
    public static readonly Vector2 Middle = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>The tint a button shows while the finger is on it.</summary>
    public static readonly Color PressTint = new(0.8f, 0.8f, 0.85f, 1f);

    /// <summary>A button's corner radius as a share of its shorter side.</summary>
    public const float ButtonRoundness = 0.3f;

    /// <summary>The soft disc shown where a picture is missing, so a screen never shows a hard blank box.</summary>
    public static readonly Color MissingPicture = new(1f, 1f, 1f, 0.6f);

    // ---- camera and canvases ----

    /// <summary>The scene's "Main Camera": origin in the middle of the screen, <paramref name="halfHeight"/> world units up and down.</summary>
    public static Camera WorldCamera(Color background, float halfHeight = WorldHalfHeight)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = halfHeight;
        cam.backgroundColor = background;
        return cam;
    }

    /// <summary>
    /// A screen canvas scaled from the reference screen, drawn in <paramref name="sortingOrder"/>. The parent, when
    /// given, is a plain object that holds it (a template's root); the canvas still covers the whole screen.
    /// </summary>
    public static Canvas ScreenCanvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent, ui: true);
        ((RectTransform)go.transform).Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().referenceResolution = ReferenceSize;
        return canvas;
    }

    /// <summary>A canvas inside another that covers it and draws (and takes taps) in its own sorting order.</summary>
    public static Canvas NestedCanvas(Transform parent, string name, int sortingOrder)
    {
        var go = new GameObject(name, parent, ui: true);
        ((RectTransform)go.transform).Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    // ---- rectangles ----

    /// <summary>An empty rectangle centred on its parent's centre, moved by <paramref name="position"/>.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size) =>
        Rect(parent, name, Middle, position, size);

    /// <summary>An empty rectangle anchored at a point of its parent (0..1 each way), placed from that point.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = NewRect(parent, name);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An empty rectangle covering its whole parent.</summary>
    public static RectTransform Stretch(Transform parent, string name) =>
        Stretch(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>An empty rectangle spanning two anchor points of its parent, its corners moved by the offsets.</summary>
    public static RectTransform Stretch(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = NewRect(parent, name);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        return rt;
    }

    private static RectTransform NewRect(Transform parent, string name) =>
        (RectTransform)new GameObject(name, parent, ui: true).transform;

    // ---- what a rectangle shows ----

    /// <summary>A plain colour filling the rectangle, its corners rounded by <paramref name="cornerRadius"/> canvas units.</summary>
    public static Image Panel(RectTransform rt, Color color, float cornerRadius = 0)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = cornerRadius;
        return img;
    }

    /// <summary>
    /// A picture kept in proportion inside the rectangle, tinted when asked; it takes no taps. A missing picture
    /// (null) shows as a soft disc instead.
    /// </summary>
    public static Image Picture(RectTransform rt, Sprite? sprite, Color? tint = null)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.raycastTarget = false;
        if (sprite != null)
        {
            img.sprite = sprite;
            img.preserveAspect = true;
            img.color = tint ?? Color.white;
        }
        else
        {
            // Corners are drawn at most half the shorter side round, so this is a disc (or a pill) at any size,
            // stretched rectangles included.
            img.color = MissingPicture;
            img.cornerRadius = 1e4f;
        }
        return img;
    }

    /// <summary>A picture from resources by path ("Pictures/Ui/star_gold"); see <see cref="Picture(RectTransform, Sprite?, Color?)"/>.</summary>
    public static Image Picture(RectTransform rt, string path, Color? tint = null) =>
        Picture(rt, Resources.Load<Sprite>(path), tint);

    /// <summary>
    /// A text in the title or the body font that takes no taps. With best fit a text too long for the rectangle
    /// shrinks (down to half its size) instead of running out of it.
    /// </summary>
    public static Text Label(RectTransform rt, string text, int fontSize, Color color, bool title = true,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bestFit = true)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.font = title ? Font.Title : Font.Default;
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        t.raycastTarget = false;
        if (bestFit)
        {
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = Math.Max(8, fontSize / 2);
            t.resizeTextMaxSize = fontSize;
        }
        return t;
    }

    /// <summary>
    /// A rounded button filling the rectangle, tinted while pressed; a click runs <paramref name="onClick"/>.
    /// The corners are rounded by <see cref="ButtonRoundness"/> of the shorter side unless a radius is given.
    /// </summary>
    public static Button Button(RectTransform rt, Color color, Action? onClick = null, float? cornerRadius = null)
    {
        var img = Panel(rt, color, cornerRadius ?? MathF.Min(rt.sizeDelta.X, rt.sizeDelta.Y) * ButtonRoundness);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        var colors = ColorBlock.defaultColorBlock;
        colors.pressedColor = PressTint;
        b.colors = colors;
        if (onClick != null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A caption across a button ("Label", title font, best fit), a little inside its edges.</summary>
    public static Text Caption(Button button, string text, int fontSize, Color color)
    {
        var rt = Stretch(button.transform, "Label", Vector2.Zero, Vector2.One, new Vector2(12, 4), new Vector2(-12, -4));
        return Label(rt, text, fontSize, color);
    }

    /// <summary>An icon in the middle of a button ("Icon"), a square of <paramref name="fraction"/> of the button's shorter side.</summary>
    public static Image Icon(Button button, Sprite? icon, float fraction = 0.7f)
    {
        var size = ((RectTransform)button.transform).sizeDelta;
        float side = MathF.Min(size.X, size.Y) * fraction;
        return Picture(Rect(button.transform, "Icon", Vector2.Zero, new Vector2(side, side)), icon);
    }
}
