/*
 * Supplies the building blocks the menu screens are made of. Rect is the base: Panel, Picture and
 * Label each add one graphic to a rect it creates, and Button puts a click component on a Panel
 * and, if asked, a Label inside. Positions are measured from the parent's centre unless the rect
 * is stretched. The only state kept is the two cached fonts.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Ui;

/// <summary>Builders for the shell's screens: canvases, rounded panels, pictures, labels and buttons.</summary>
public static class ShellUi
{
    /// <summary>
    /// Loaded on first use. A failed load leaves the field null, so the next read tries again.
    /// </summary>
    private static Font? _title, _body;

    /// <summary>The rounded title font (falls back to the default font).</summary>
    public static Font? TitleFont => _title != null ? _title : _title = Resources.Load<Font>("Fonts/Title");
    /// <summary>The easy-reading body font.</summary>
    public static Font? BodyFont => _body != null ? _body : _body = Resources.Load<Font>("Fonts/Body");

    public static Camera MakeCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = background;
        cam.orthographicSize = 9.6f;
        return cam;
    }

    public static Canvas MakeCanvas(string name, int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent, ui: true);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = order;
        // Only a root canvas gets a scaler. A nested one fills its parent and overrides sorting,
        // so that its own order counts, as with 12 for the exit panel and 20 for the tour.
        if (parent == null) go.AddComponent<CanvasScaler>();
        else ((RectTransform)go.transform).Stretch();
        if (parent != null) c.overrideSorting = true;
        return c;
    }

    /// <summary>A rect under a parent, anchored at its centre (or stretched when size is null).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 pos, Vector2? size)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        // A stretched rect takes its size from the parent, and pos is ignored.
        if (size == null) rt.Stretch();
        else
        {
            rt.anchoredPosition = pos;
            rt.sizeDelta = size.Value;
        }
        return rt;
    }

    public static Image Panel(string name, Transform parent, Vector2 pos, Vector2? size, Color color, float radius = 0f)
    {
        var img = Rect(name, parent, pos, size).gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        return img;
    }

    /// <summary>A picture from resources, kept in proportion; a soft circle when the picture is missing.</summary>
    public static Image Picture(string name, Transform parent, string path, Vector2 pos, float size)
    {
        var img = Rect(name, parent, pos, new Vector2(size, size)).gameObject.AddComponent<Image>();
        // A missing picture is no error: a translucent disc of the same size stands in, 70 in
        // radius for a size of 140.
        var tex = Resources.Load<Texture2D>(path);
        if (tex != null)
        {
            img.sprite = Sprite.Create(tex);
            img.preserveAspect = true;
        }
        else
        {
            img.color = new Color(1f, 1f, 1f, 0.6f);
            img.cornerRadius = size / 2f;
        }
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(string name, Transform parent, string text, Vector2 pos, Vector2 size, int fontSize,
        Color color, bool title = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Rect(name, parent, pos, size).gameObject.AddComponent<Text>();
        t.font = title ? TitleFont : BodyFont;
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        // Labels let the pointer through, so a caption does not take the tap meant for its button.
        t.raycastTarget = false;
        t.resizeTextForBestFit = true;
        // Long texts shrink to fit, down to half the font size but not below 8: size 88 may go to
        // 44, size 12 only to 8.
        t.resizeTextMinSize = Math.Max(8, fontSize / 2);
        t.resizeTextMaxSize = fontSize;
        return t;
    }

    /// <summary>A rounded button with a centred caption; the caption is returned through the button's children.</summary>
    public static Button Button(string name, Transform parent, Vector2 pos, Vector2 size, Color color, string caption,
        int fontSize, Color textColor, Action? onClick = null)
    {
        // The corner radius is 30% of the shorter side, so a 300 by 120 button gets 36.
        var img = Panel(name, parent, pos, size, color, Math.Min(size.X, size.Y) * 0.3f);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        // With an empty caption no label is created, and callers add their own icon or translated
        // text as a child.
        if (caption.Length > 0)
            Label("Caption", img.transform, caption, Vector2.Zero, size - new Vector2(24, 8), fontSize, textColor, title: true);
        if (onClick != null) b.onClick.AddListener(onClick);
        return b;
    }
}
