using System.Numerics;
using Mindsprout.Shell;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>Building blocks for game scenes made in code: services, pictures, sounds, drawn sprites, the fade and the hand-off.</summary>
public static class GameKit
{
    /// <summary>Brings up the audio and text services when the scene was opened without the boot scenes.</summary>
    public static void EnsureServices()
    {
        if (AudioManager.Instance == null) EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
        if (Localization.Instance == null) EngineObject.DontDestroyOnLoad(Localization.Create().gameObject);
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

    /// <summary>The shell's end-of-game hand-off on its own canvas above everything else: the controller, spoken feedback and both end screens.</summary>
    public static VictoryController AddHandOff(int sortingOrder = 100) => HandOff.Build(sortingOrder);
}
