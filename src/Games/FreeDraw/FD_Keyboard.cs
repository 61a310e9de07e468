using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FreeDraw;

/// <summary>
/// The music keyboard laid over the painting: a dim cover that takes every tap, a card with eight coloured keys
/// (an octave of C major), its close button back to the painting and its home button. Hidden at start.
/// </summary>
public static class FD_Keyboard
{
    /// <summary>How many keys there are.</summary>
    public const int Keys = 8;

    /// <summary>Seconds of a key's press animation; the note sounds as it starts and the key unlocks at its end.</summary>
    public const float PressSeconds = 0.35f;

    /// <summary>The keys' notes, the app's tuned tones of the C major scale, low to high.</summary>
    public static readonly string[] Notes = { "tone_c", "tone_d", "tone_e", "tone_f", "tone_g", "tone_a", "tone_b", "tone_c2" };

    private static readonly Color[] KeyColours =
    {
        new(0.92f, 0.2f, 0.25f), new(1f, 0.55f, 0.1f), new(1f, 0.82f, 0.1f), new(0.35f, 0.78f, 0.3f),
        new(0.15f, 0.75f, 0.8f), new(0.15f, 0.5f, 0.95f), new(0.5f, 0.35f, 0.9f), new(0.92f, 0.35f, 0.7f),
    };

    public static GameObject Build(RectTransform canvas, PaintMiniGameScript paint)
    {
        var root = UiBuilder.Stretch(canvas, "Keyboard");
        var manager = root.gameObject.AddComponent<MusicMiniGameManager>();
        UiBuilder.Button(root, new Color(0.1f, 0.1f, 0.2f, 0.55f), null, 0);
        var card = UiBuilder.Rect(root, "Card", new Vector2(0, -60), new Vector2(1040, 1200));
        UiBuilder.Panel(card, new Color(1f, 0.97f, 0.9f), 60);
        UiBuilder.Label(UiBuilder.Rect(card, "Title", new Vector2(0, 500), new Vector2(700, 120)), "", 64, FD_Scene.Ink).Translate("FD_KEYBOARD");
        var home = UiBuilder.Rect(card, "HomeButton", new Vector2(-420, 500), new Vector2(130, 130));
        UiBuilder.Icon(UiBuilder.Button(home, GameBar.HomeColour, manager.LoadMainMenu), GameKit.Picture("Ui/home"));
        var close = UiBuilder.Rect(card, "CloseButton", new Vector2(420, 500), new Vector2(130, 130));
        UiBuilder.Icon(UiBuilder.Button(close, new Color(0.95f, 0.45f, 0.45f), paint.CloseKeyboard), GameKit.Picture("Ui/cross"));

        var keys = UiBuilder.Rect(card, "Keys", new Vector2(0, -60), new Vector2(960, 900));
        for (int i = 0; i < Keys; i++)
        {
            // Like a xylophone: the higher the note, the shorter the bar.
            float height = 880 - 50 * i;
            var rt = UiBuilder.Rect(keys, "Key" + i, new Vector2(-420 + 120 * i, 0), new Vector2(108, height));
            UiBuilder.Panel(rt, KeyColours[i], 40);
            UiBuilder.Panel(UiBuilder.Rect(rt, "Dot", new Vector2(0, height / 2 - 60), new Vector2(40, 40)), new Color(1, 1, 1, 0.8f), 20).raycastTarget = false;
            var key = rt.gameObject.AddComponent<TeclaMusicalScript>();
            key.note = GameKit.Clip("Sfx/" + Notes[i]);
            key.anim = PressAnimation(rt.gameObject);
        }

        manager.zonaPArticulas = UiBuilder.Stretch(root, "Notes");
        manager.partiucla = new Prefab("Note", parent =>
        {
            var rt = UiBuilder.Rect(parent!, "Note", Vector2.Zero, new Vector2(110, 110));
            var fx = rt.gameObject.AddComponent<NoteEffect>();
            fx.image = UiBuilder.Picture(rt, GameKit.Picture("Ui/music"));
            fx.image.raycastTarget = false;
            return rt.gameObject;
        });
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    // The bar dips and springs back; the note sounds as it starts and the key unlocks as it ends.
    private static Animation PressAnimation(GameObject key)
    {
        var clip = new AnimationClip(TeclaMusicalScript.Trigger);
        var squash = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.08f, 0.9f), new Keyframe(PressSeconds, 1));
        clip.AddCurve("", "localScale.y", squash);
        clip.AddCurve("", "localScale.x", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.08f, 1.06f), new Keyframe(PressSeconds, 1)));
        clip.AddEvent(0, nameof(TeclaMusicalScript.SoundNote));
        clip.AddEvent(PressSeconds, nameof(TeclaMusicalScript.Unlock));
        var anim = key.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(clip);
        return anim;
    }
}
