using System.Numerics;
using Mindsprout.Shell;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>Building blocks for game scenes made in code: services, pictures, sounds, drawn sprites, the fade and the hand-off.</summary>
public static class GameKit
{
    /// <summary>Brings up the audio, text and voice services when the scene was opened without the boot scenes.</summary>
    public static void EnsureServices()
    {
        if (AudioManager.Instance == null) EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
        if (Localization.Instance == null) EngineObject.DontDestroyOnLoad(Localization.Create().gameObject);
        if (LocalizedAudios.Instance == null) EngineObject.DontDestroyOnLoad(LocalizedAudios.Create().gameObject);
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

    /// <summary>
    /// The picture of that name drawn once a run (by <paramref name="draw"/> the first time) and shared after: a level
    /// reloads its scene for every level, and the same few textures serve each load instead of new ones piling up.
    /// </summary>
    public static Sprite Drawn(string name, Func<Sprite> draw) => MadeOnce.Get(("drawn", name), draw);

    /// <summary>A world shape at a point of its parent: a box, rounded box, circle or ring in a colour, in a sorting order.</summary>
    public static ShapeRenderer WorldShape(string name, Transform? parent, ShapeKind kind, Vector3 at, Vector2 size, Color colour,
        int order = 0, float cornerRadius = 0.2f)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var s = go.AddComponent<ShapeRenderer>();
        s.shape = kind;
        s.size = size;
        s.color = colour;
        s.sortingOrder = order;
        s.cornerRadius = cornerRadius;
        return s;
    }

    /// <summary>
    /// A plain sprite of a simple shape, drawn once into a texture: white for tinting, or in the given ink where
    /// one sprite must show a fixed colour beside untinted pictures.
    /// </summary>
    public static Sprite ShapeSprite(string name, int size, Func<float, float, bool> inside, Color32? ink = null)
    {
        var c = ink ?? new Color32(255, 255, 255, 255);
        var colour = new Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
        var clear = colour.WithAlpha(0);
        return PaintedSprite(name, size, size, (u, v) => inside(u, v) ? colour : clear);
    }

    /// <summary>
    /// A sprite painted once into a texture from a colour at each point (u across, v up, both -1 to 1; an alpha of 0
    /// leaves the point clear). Four samples a pixel soften the edges.
    /// </summary>
    public static Sprite PaintedSprite(string name, int width, int height, Func<float, float, Color> paint)
    {
        var px = new Color32[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s & 1)) / width * 2 - 1, v = (y + 0.25f + 0.5f * (s >> 1)) / height * 2 - 1;
                    var c = paint(u, v);
                    // Averaged with their alpha, so a clear sample does not darken the edge.
                    r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
                }
                px[y * width + x] = a <= 0 ? default : new Color32(Byte(r / a), Byte(g / a), Byte(b / a), Byte(a / 4));
            }
        return Sprite.FromPixels(width, height, px, name, Math.Max(width, height));
    }

    private static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255), 0, 255);

    /// <summary>A white frame (border of the given fraction) for screen-edge flashes.</summary>
    public static Sprite FrameSprite(int width, int height, int border) =>
        Drawn($"frame_{width}x{height}_{border}", () => DrawFrame(width, height, border));

    private static Sprite DrawFrame(int width, int height, int border)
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

    /// <summary>The red frame a wrong move flashes round the screen, see-through (and not taking taps) until then.</summary>
    public static Image RedFrame(RectTransform parent)
    {
        var frame = UiBuilder.Picture(UiBuilder.Stretch(parent, "FrameRojo"), FrameSprite(108, 192, 7), new Color(1, 0, 0, 0));
        frame.preserveAspect = false;
        frame.raycastTarget = false;
        return frame;
    }

    /// <summary>Fades a flash such as the red frame by the speed (alpha a second of game time), down to clear.</summary>
    public static void FadeFlash(Image? flash, float alphaPerSecond)
    {
        if (flash == null) return;
        var c = flash.color;
        if (c.a <= 0) return;
        c.a = MathF.Max(0, c.a - alphaPerSecond * Time.deltaTime);
        flash.color = c;
    }

    /// <summary>A full-screen dark cover with a canvas group and the game's fade component, inactive until a layer change shows it.</summary>
    public static GameObject Fade<TFade>(Transform canvas) where TFade : Behaviour, new()
    {
        var rt = UiBuilder.Stretch(canvas, "FadeInOut");
        UiBuilder.Panel(rt, new Color(0.1f, 0.1f, 0.2f, 1));
        rt.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        rt.gameObject.AddComponent<TFade>();
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// Removes every child of a parent (a play field about to be filled again). They are detached at once, so the
    /// new children's sibling positions, and a layout over them, start from an empty parent on this frame.
    /// </summary>
    public static void ClearChildren(Transform? parent)
    {
        if (parent == null) return;
        for (int i = parent.childCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).gameObject;
            child.transform.SetParent(null);
            EngineObject.Destroy(child);
        }
    }

    /// <summary>The shell's end-of-game hand-off on its own canvas above everything else: the controller, spoken feedback and both end screens.</summary>
    public static VictoryController AddHandOff(int sortingOrder = 100) => HandOff.Build(sortingOrder);
}
