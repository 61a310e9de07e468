using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Building blocks for level-game scenes made in code: services, camera, canvas, pictures, labels and buttons.</summary>
public static class LevelSceneKit
{
    /// <summary>The logical screen every game is laid out for.</summary>
    public static readonly Vector2 Screen = new(1080, 1920);

    /// <summary>Brings up the audio and text services when the scene was opened without the boot scenes.</summary>
    public static void EnsureServices()
    {
        if (AudioManager.Instance == null) EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
        if (Localization.Instance == null) EngineObject.DontDestroyOnLoad(Localization.Create().gameObject);
    }

    /// <summary>The world camera: 1 world unit is 100 screen units, the origin in the middle of the screen.</summary>
    public static Camera MakeCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = background;
        return cam;
    }

    /// <summary>A portrait 1080 × 1920 screen canvas.</summary>
    public static RectTransform MakeCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name, null, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = Screen;
        return (RectTransform)go.transform;
    }

    /// <summary>An empty UI object anchored at a point of its parent (0..1 each way), placed and sized in canvas units.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An empty UI object covering its whole parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.Stretch();
        return rt;
    }

    /// <summary>A picture (aspect kept) or, without a sprite, a plain rounded box.</summary>
    public static Image Image(RectTransform rt, Sprite? sprite, Color color, float cornerRadius = 0)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        img.preserveAspect = sprite != null;
        img.cornerRadius = cornerRadius;
        return img;
    }

    /// <summary>A centred label; a text code (upper case, no spaces) is translated and follows the language.</summary>
    public static Text Label(RectTransform rt, string textOrCode, int size, Color color, bool title = true, bool translated = false)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.font = title ? Font.Title : Font.Default;
        t.fontSize = size;
        t.color = color;
        t.alignment = TextAnchor.MiddleCenter;
        t.raycastTarget = false;
        t.text = translated ? "" : textOrCode;
        if (translated) rt.gameObject.AddComponent<SetText>().textCode = textOrCode;
        return t;
    }

    /// <summary>A big rounded button with an optional icon; the click runs the action.</summary>
    public static Button Button(RectTransform rt, Color color, Sprite? icon, Action onClick, float iconFraction = 0.7f)
    {
        Image(rt, null, color, MathF.Min(rt.sizeDelta.X, rt.sizeDelta.Y) * 0.22f);
        var b = rt.gameObject.AddComponent<Button>();
        b.onClick.AddListener(onClick);
        if (icon != null)
        {
            var ic = Rect(rt, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, rt.sizeDelta * iconFraction);
            Image(ic, icon, Color.white).raycastTarget = false;
        }
        return b;
    }

    /// <summary>A picture from resources/Pictures ("Fruits/apple"); null (and a warning) when missing.</summary>
    public static Sprite? Picture(string path) => Resources.Load<Sprite>("Pictures/" + path);

    /// <summary>A clip from resources/Audio ("Sfx/ok").</summary>
    public static AudioClip? Clip(string path) => Resources.Load<AudioClip>("Audio/" + path);

    /// <summary>A sprite of a picture for world renderers, sized so its width is the given world units.</summary>
    public static Sprite? WorldSprite(Sprite? picture, float worldWidth)
    {
        if (picture == null) return null;
        return Sprite.Create(picture.texture, picture.rect, new Vector2(0.5f, 0.5f), picture.rect.width / worldWidth);
    }

    /// <summary>A plain white sprite of a simple shape (for tinting), drawn once into a texture.</summary>
    public static Sprite ShapeSprite(string name, int size, Func<float, float, bool> inside)
    {
        var px = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Four samples per pixel soften the edge.
                int hits = 0;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s & 1)) / size * 2 - 1, v = (y + 0.25f + 0.5f * (s >> 1)) / size * 2 - 1;
                    if (inside(u, v)) hits++;
                }
                px[y * size + x] = new Color32(255, 255, 255, (byte)(hits * 255 / 4));
            }
        return Sprite.FromPixels(size, size, px, name, size);
    }

    /// <summary>A white frame (border of the given fraction) for screen-edge flashes.</summary>
    public static Sprite FrameSprite(int width, int height, int border)
    {
        var px = new Color32[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int d = Math.Min(Math.Min(x, width - 1 - x), Math.Min(y, height - 1 - y));
                int a = d >= border ? 0 : 255 - d * 200 / border;
                px[y * width + x] = new Color32(255, 255, 255, (byte)a);
            }
        return Sprite.FromPixels(width, height, px, "Frame");
    }

    /// <summary>A full-screen black cover with a canvas group, inactive until a layer change shows it.</summary>
    public static GameObject Fade<TFade>(Transform canvas) where TFade : LevelFadeFunctions, new()
    {
        var rt = Fill(canvas, "FadeInOut");
        Image(rt, null, new Color(0.1f, 0.1f, 0.2f, 1));
        rt.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        rt.gameObject.AddComponent<TFade>();
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
