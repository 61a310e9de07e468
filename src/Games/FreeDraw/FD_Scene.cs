/*
 * Assembles the drawing game in code and wires it to one PaintMiniGameScript, which the buttons
 * call and which holds the picture, the brushes, the menus and the note. The picture and the
 * strokes share a layer that a second camera renders into a texture covering just the picture's
 * area. Build creates the manager first, because each later step either fills its fields or binds
 * buttons to its methods. Palette and brush indexes link the buttons to the manager's lists, so
 * their order matters.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FreeDraw;

/// <summary>
/// Builds the "PaintGame" scene: the picture in the middle of the world with the painting camera over it, the top
/// bar (home, start again, brushes, the music keyboard, keep the painting), the palette under the picture, the brushes menu and the note
/// that says where a kept painting went.
/// </summary>
public static class FD_Scene
{
    /// <summary>The layer the picture and the strokes are on: the painting camera sees only it.</summary>
    public const int PaintLayer = 22;

    /// <summary>Size of the picture in world units, and where its middle is.</summary>
    public static readonly Vector2 PictureSize = new(5.2f, 6.4f);
    /// <summary>
    /// Both the picture and the painting camera are placed here; if they parted, the texture would
    /// no longer line up with the picture.
    /// </summary>
    public static readonly Vector2 PictureCentre = new(0, 0.3f);

    /// <summary>Pixels per world unit of the flattened picture: twice the drawn one's, so it stays sharp on a big window.</summary>
    public const float PaintPixelsPerUnit = 200f;

    /// <summary>
    /// Gives a page of 520 x 640 pixels, against 1040 x 1280 for the painting texture.
    /// </summary>
    private const float DrawnPixelsPerUnit = 100f;
    private static readonly Color Sky = new(0.99f, 0.93f, 0.8f);
    public static readonly Color Ink = new(0.2f, 0.22f, 0.35f);

    /// <summary>The palette, by colour-button index.</summary>
    public static readonly Color[] Palette =
    {
        new(0.92f, 0.16f, 0.2f), new(1f, 0.55f, 0.1f), new(1f, 0.85f, 0.1f), new(0.3f, 0.75f, 0.25f), new(0.1f, 0.6f, 0.95f), new(0.45f, 0.3f, 0.85f),
        new(1f, 0.5f, 0.75f), new(0.55f, 0.35f, 0.2f), new(0.6f, 0.9f, 0.95f), new(0.1f, 0.1f, 0.12f), new(0.6f, 0.6f, 0.62f), new(1f, 1f, 1f),
    };

    public static void Build()
    {
        GameKit.EnsureServices();
        LayerMask.Define(PaintLayer, "Paint");
        WorldView.Camera(Sky);
        var go = new GameObject("PaintMiniGameScript");
        var m = go.AddComponent<PaintMiniGameScript>();
        m.musicloop = GameKit.Clip("Music/game_loop_5");
        // A mask with one bit per layer, not the layer's number.
        m.Drawing_Layers = 1 << PaintLayer;
        // Copied in palette order, because a colour button reports only its index.
        m.coloresSelector.AddRange(Palette);
        // Matches the button that BuildPalette marks as chosen, the one at index 0.
        m.color = Palette[0];
        m.instTrails = FD_Brushes.Templates(PaintLayer);
        BuildPicture(m);

        var canvas = UiBuilder.ScreenCanvas("PaintCanvas", 0).rectTransform;
        BuildBar(canvas, m);
        BuildPalette(canvas);
        m.menuSelectorDeParticulas = FD_BrushMenu.Build(canvas, m);
        m.keyboard = FD_Keyboard.Build(canvas, m);
        // Same place and size as the palette panel, so the note takes over the palette's spot
        // while it is shown.
        var note = UiBuilder.Rect(canvas, "SavedNote", UiBuilder.Bottom, new Vector2(0, 175), new Vector2(1020, 310));
        UiBuilder.Panel(note, new Color(1, 1, 1, 0.95f), 50);
        m.savedNote = UiBuilder.Label(UiBuilder.Stretch(note, "Text", Vector2.Zero, Vector2.One, new Vector2(30, 20), new Vector2(-30, -20)),
            "", 44, Ink, title: false);
        // The manager gets the whole box as well as the label, as hiding the text alone would
        // leave the white panel standing.
        m.noteBox = note.gameObject;
        note.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the picture, the holder for strokes and the camera that captures both, all from
    /// PictureSize and PictureCentre so that they cover the same area.
    /// </summary>
    private static void BuildPicture(PaintMiniGameScript m)
    {
        var pictureObject = new GameObject("Picture") { layer = PaintLayer, tag = PaintMiniGameScript.PictureTag };
        pictureObject.transform.position = new Vector3(PictureCentre, 0);
        var sr = pictureObject.AddComponent<SpriteRenderer>();
        m.initialSprite = FD_Picture.Sprite((int)(PictureSize.X * DrawnPixelsPerUnit), (int)(PictureSize.Y * DrawnPixelsPerUnit), DrawnPixelsPerUnit);
        sr.sprite = m.initialSprite;
        var box = pictureObject.AddComponent<BoxCollider2D>();
        // In world units like the sprite, which is 520 / 100 = 5.2 wide, so the collider ends at
        // the picture's edge.
        box.size = PictureSize;
        m.paintableSpriteRenderer = sr;

        var strokes = new GameObject("Strokes") { layer = PaintLayer, tag = PaintMiniGameScript.PaintTargetTag };
        m.target = strokes;

        var camObject = new GameObject("PaintCamera");
        camObject.transform.position = new Vector3(PictureCentre, -10);
        var cam = camObject.AddComponent<Camera>();
        // An orthographic size is half the view's height, here 3.2. The width follows from the
        // texture's shape, 1040 / 1280 = 5.2 / 6.4, so the view fits the picture exactly; a
        // texture of another shape would crop it or add margins.
        cam.orthographicSize = PictureSize.Y / 2;
        // Leaves out objects on other layers, so they cannot end up in the painting.
        cam.cullingMask = 1 << PaintLayer;
        cam.backgroundColor = Color.white;
        m.RTexture = new RenderTexture((int)(PictureSize.X * PaintPixelsPerUnit), (int)(PictureSize.Y * PaintPixelsPerUnit));
        cam.targetTexture = m.RTexture;
        m.paintCamera = cam;
    }

    private static void BuildBar(RectTransform canvas, PaintMiniGameScript m)
    {
        // Five buttons of 150 stand 205 apart, which leaves gaps of 55; the outer edges reach 485
        // of the bar's half width of 510.
        var bar = UiBuilder.Rect(canvas, "TopBar", UiBuilder.Top, new Vector2(0, -120), new Vector2(1020, 180));
        UiBuilder.Panel(bar, new Color(1, 1, 1, 0.92f), 60);
        BarButton(bar, "HomeButton", -410, GameBar.HomeColour, GameKit.Picture("Ui/home"), m.LoadMainMenu);
        BarButton(bar, "ResetButton", -205, new Color(0.95f, 0.45f, 0.45f), GameKit.Picture("Ui/refresh"), m.ResetImage);
        BarButton(bar, "BrushesButton", 0, new Color(0.7f, 0.55f, 0.95f), GameKit.Picture("Ui/sparkles"), m.OpenParticlesMenu);
        BarButton(bar, "PianoButton", 205, new Color(0.45f, 0.7f, 1f), GameKit.Picture("Ui/music"), m.OpenKeyboard);
        BarButton(bar, "SaveButton", 410, new Color(0.45f, 0.8f, 0.5f), FD_Picture.KeepIcon(), m.ButtonOpenLastPaintedPath);
    }

    private static void BarButton(RectTransform bar, string name, float x, Color colour, Sprite? icon, Action onClick)
    {
        var rt = UiBuilder.Rect(bar, name, new Vector2(x, 0), new Vector2(150, 150));
        UiBuilder.Icon(UiBuilder.Button(rt, colour, onClick), icon);
    }

    private static void BuildPalette(RectTransform canvas)
    {
        var panel = UiBuilder.Rect(canvas, "PalettePanel", UiBuilder.Bottom, new Vector2(0, 175), new Vector2(1020, 310));
        UiBuilder.Panel(panel, new Color(1, 1, 1, 0.92f), 60);
        // A holder of its own for the colour buttons: BotonColorScript takes its place among its
        // siblings as the palette index, so nothing else may be put in here ahead of them.
        var palette = UiBuilder.Rect(panel, "Palette", Vector2.Zero, new Vector2(1020, 310));
        for (int i = 0; i < Palette.Length; i++)
        {
            // Six to a row: colour 7 gets x = -400 + 160 * 1 = -240 and y = -70. Colours past the
            // twelfth would land on the second row again.
            float x = -400 + 160 * (i % 6), y = i < 6 ? 70 : -70;
            var rt = UiBuilder.Rect(palette, "Colour" + i, new Vector2(x, y), new Vector2(130, 130));
            // Built before the edge and the swatch so that they cover its middle; at 150 against
            // the edge's 132, a band of 9 shows all round.
            var ring = UiBuilder.Rect(rt, "Ring", Vector2.Zero, new Vector2(150, 150));
            UiBuilder.Panel(ring, Ink, 75);
            // A thin edge, so the white swatch shows on the white panel.
            UiBuilder.Panel(UiBuilder.Rect(rt, "Edge", Vector2.Zero, new Vector2(132, 132)), new Color(0.78f, 0.78f, 0.84f), 66).raycastTarget = false;
            // Sits on the direct child of the palette holder, not on the swatch, since both the
            // index and the search for the other buttons go through its parent.
            var button = rt.gameObject.AddComponent<BotonColorScript>();
            UiBuilder.Button(UiBuilder.Rect(rt, "Swatch", Vector2.Zero, new Vector2(124, 124)), Palette[i], button.Click, 62);
            button.ring = ring.gameObject;
            // Only the first starts chosen; its Start then runs Click, while the others just hide
            // their rings.
            button.status = i == 0;
        }
    }
}
