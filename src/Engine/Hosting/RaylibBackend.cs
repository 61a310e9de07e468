/*
 * Runs the app in a raylib window and turns its y-up logical drawing into raylib calls on a y-down
 * surface. Open has to come first, because it creates the window, the graphics device and the
 * sound device that the other calls work on. A drawn frame then runs PollEvents, BeginFrame, the
 * scene's drawing and EndFrame, with Idle as the wait between frames. RaylibGraphics holds the
 * scale and offsets of the letterbox, which place the drawing and also translate the mouse
 * position back. Textures, fonts and sounds carry the scene generation that last used them, and
 * ReleaseUnused frees by that number what can be loaded again later.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RFont = Raylib_cs.Font;
using RTexture = Raylib_cs.Texture2D;

namespace Sprout;

/// <summary>A real window through raylib: drawing, mouse and keys, focus and minimise.</summary>
public sealed unsafe class RaylibBackend : IBackend
{
    /// <summary>
    /// Null until Open has run; Graphics hands it out unchecked, so nothing may draw before then.
    /// </summary>
    private RaylibGraphics? _graphics;
    /// <summary>
    /// Set at the end of Open and cleared first in Dispose, it keeps the window queries from asking
    /// raylib about a window that is not there.
    /// </summary>
    private bool _open;
    private static readonly (KeyCode key, KeyboardKey rl)[] KeyMap = BuildKeyMap();

    public bool HasWindow => true;
    public IGraphicsDevice Graphics => _graphics!;
    private readonly RaylibAudioDevice _audio = new();
    private readonly List<Font> _fonts = new();
    public IAudioDevice Audio => _audio;
    public bool CloseRequested => _open && Raylib.WindowShouldClose();
    /// <summary>
    /// Without an open window the answer is true, so a caller that slows down when unfocused does
    /// not do so before Open.
    /// </summary>
    public bool IsFocused => !_open || Raylib.IsWindowFocused();
    public bool IsMinimized => _open && Raylib.IsWindowMinimized();

    /// <summary>True when an X11 or Wayland display is there to open a window on.</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string NoDisplayMessage =
        "No display found (DISPLAY is not set). Run with --headless, or start a virtual display first, for example: xvfb-run -a ./run.sh";

    public void Open(EngineHost host)
    {
        if (!DisplayAvailable()) throw new InvalidOperationException(NoDisplayMessage);
        var o = host.Options;
        // InitWindow reads these flags while it creates the window, so they have to be set before
        // it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // The app's fonts are rasterised on worker threads while the window and the sound card open.
        PrefetchFonts(host.ResourceStore.Root);
        Raylib.InitWindow(o.WindowWidth, o.WindowHeight, o.Title);
        // InitWindow returns nothing; this query is how a failed start shows.
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        SetIcon(host, o.WindowIcon);
        // Escape is the app's back key, never a quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        // No target FPS: raylib's frame wait ends in a busy loop that costs several percent of a core on a
        // still screen. The host paces frames itself with a sleeping wait (see Idle).
        Raylib.SetWindowMinSize(180, 320);
        _graphics = new RaylibGraphics(o.ScreenWidth, o.ScreenHeight);
        _audio.Open();
        _open = true;
    }

    /// <summary>
    /// The icon is optional: null means none was asked for, a missing file gives a warning, and a
    /// picture that cannot be decoded leaves the default icon.
    /// </summary>
    private static void SetIcon(EngineHost host, string? icon)
    {
        if (icon == null) return;
        var file = host.ResourceStore.FindFile(icon, typeof(Texture2D));
        if (file == null) { Debug.LogWarning($"[RaylibBackend] No window icon at {icon}"); return; }
        var image = Raylib.LoadImage(file);
        if (image.Data == null) return;
        // The window system wants 8-bit RGBA pixels.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        // The window system has its own copy by now, so the CPU pixels can go.
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Only a head start: LoadFont collects these atlases through RaylibFontAtlas.Take, which
    /// rasterises on the spot whatever was not prefetched. That is why a missing folder or a read
    /// error is passed over silently.
    /// </summary>
    private static void PrefetchFonts(string? resourcesRoot)
    {
        if (resourcesRoot == null) return;
        var dir = Path.Combine(resourcesRoot, "Fonts");
        try
        {
            if (!Directory.Exists(dir)) return;
            foreach (var f in Directory.GetFiles(dir, "*.ttf")) RaylibFontAtlas.Prefetch(f);
        }
        catch (IOException) { }
    }

    public void PollEvents(InputState input)
    {
        if (!_open) return;
        // The window may have been resized since the last frame, so the letterbox is measured
        // again before the mouse position is converted with it.
        _graphics!.UpdateViewport();
        var m = _graphics.ToLogical(Raylib.GetMousePosition());
        // Moves are queued before presses and releases, and a press before a release, so a click
        // that falls within one poll still arrives as down, then up. The events of one poll share
        // the same position.
        if (Raylib.GetMouseDelta() != Vector2.Zero) input.Enqueue(new InputEvent(InputEventKind.PointerMove, m));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Enqueue(new InputEvent(InputEventKind.PointerDown, m));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.Enqueue(new InputEvent(InputEventKind.PointerUp, m));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Enqueue(new InputEvent(InputEventKind.Wheel, m, KeyCode.None, wheel));
        // A key missing from KeyMap produces no event at all; a new key has to be added in
        // BuildKeyMap.
        foreach (var (key, rl) in KeyMap)
        {
            if (Raylib.IsKeyPressed(rl)) input.Enqueue(new InputEvent(InputEventKind.KeyDown, m, key));
            if (Raylib.IsKeyReleased(rl)) input.Enqueue(new InputEvent(InputEventKind.KeyUp, m, key));
        }
        // The namespace is spelled out because plain Graphics would mean this class's own
        // property.
        if (Raylib.IsWindowResized()) Sprout.Graphics.MarkDirty();
    }

    public void BeginFrame()
    {
        // BeginDrawing comes first, since the device's BeginFrame already clears the window and
        // sets a scissor.
        Raylib.BeginDrawing();
        _graphics!.BeginFrame();
    }

    public void EndFrame(string? screenshotPath)
    {
        _graphics!.EndFrame();
        // The picture is read before EndDrawing, which swaps the buffers; after the swap the back
        // buffer need not hold this frame any more.
        if (screenshotPath != null) SaveScreen(screenshotPath);
        Raylib.EndDrawing();
        _polled = true;
    }

    private static void SaveScreen(string path)
    {
        // An exception here becomes a warning, so a bad path cannot keep EndFrame from reaching
        // EndDrawing.
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive(); // flush queued draws before reading the frame back
            var img = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(img, path);
            Raylib.UnloadImage(img);
            Debug.Log($"[Screenshot] Saved {path}");
        }
        catch (Exception e) { Debug.LogWarning($"[Screenshot] Could not save {path}: {e.Message}"); }
    }

    /// <summary>
    /// True from EndFrame until the next Idle: the input of that round has been read already.
    /// </summary>
    private bool _polled;

    public void Idle(double seconds)
    {
        // A plain sleep: raylib's WaitTime spins for the last part of every wait.
        if (seconds > 0) Thread.Sleep(TimeSpan.FromSeconds(seconds));
        // EndDrawing already read the events of a drawn frame; reading them twice would lose presses.
        if (!_polled) Raylib.PollInputEvents();
        // Cleared on each call, so an Idle with no frame drawn since the last one polls for itself
        // and a still screen keeps receiving input.
        _polled = false;
    }

    public void LoadFont(Font font)
    {
        // With no window there is no GL context to upload to, so only the metrics are loaded and
        // text can still be measured.
        if (!_open) { RaylibFonts.LoadMetrics(font); return; }
        // Waits for the worker if it is still rasterising. Take also removes the atlas from the
        // pending set, so this method now owns its native memory.
        var atlas = RaylibFontAtlas.Take(font.FilePath);
        if (atlas == null) { Debug.LogWarning($"[Font] Could not load {font.FilePath}"); return; }
        var tex = Raylib.LoadTextureFromImage(atlas.Image);
        // The pixels are on the GPU now. Recs and Glyphs must stay alive, because the RFont below
        // points at them until UnloadFont frees them.
        Raylib.UnloadImage(atlas.Image);
        // Trilinear filtering blends between mipmap levels, which Rasterize has already put in the
        // image.
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        var f = new RFont
        {
            BaseSize = Font.BaseSize, GlyphCount = atlas.Count, GlyphPadding = RaylibFontAtlas.Padding,
            Texture = tex, Recs = atlas.Recs, Glyphs = atlas.Glyphs,
        };
        var list = new List<(int, float)>(f.GlyphCount);
        var map = new Dictionary<int, int>(f.GlyphCount);
        for (int i = 0; i < f.GlyphCount; i++)
        {
            var g = f.Glyphs[i];
            // A glyph with no advance of its own takes the width of its atlas rectangle, so it
            // does not collapse onto its neighbour.
            list.Add((g.Value, g.AdvanceX != 0 ? g.AdvanceX : f.Recs[i].Width));
            map[g.Value] = i;
        }
        font.SetMetrics(list);
        font.Handle = new RaylibFontHandle(f, map);
        font.AtlasReleased = false;
        _fonts.Add(font);
    }

    /// <summary>
    /// Frees what was last used before the given generation: with 5, a font last drawn in 4 goes
    /// and one drawn in 5 stays. Returns how many textures, fonts and sounds were released.
    /// </summary>
    public int ReleaseUnused(int generation)
    {
        if (!_open) return 0;
        int n = _graphics!.ReleaseUnused(generation);
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _fonts.Count - 1; i >= 0; i--)
        {
            var font = _fonts[i];
            if (font.UsedGeneration >= generation) continue;
            if (font.Handle is RaylibFontHandle h) Raylib.UnloadFont(h.Font);
            font.Handle = null;
            // Tells DrawText to bring the atlas back with ReloadAtlas instead of loading the font
            // from the beginning.
            font.AtlasReleased = true;
            _fonts.RemoveAt(i);
            n++;
        }
        return n + _audio.ReleaseUnused(generation);
    }

    public Color32[]? DecodeImage(string path) => RaylibImages.Decode(path);

    public void RenderToTexture(RenderTexture target, Action<IGraphicsDevice> draw)
    {
        // The GPU target is made on first use and kept in Handle, so later calls draw into the
        // same one until ReleaseRenderTexture.
        if (target.Handle is not RenderTexture2D rt)
        {
            rt = Raylib.LoadRenderTexture(target.width, target.height);
            target.Handle = rt;
        }
        Raylib.BeginTextureMode(rt);
        _graphics!.BeginTarget(target.width, target.height);
        draw(_graphics);
        _graphics.EndTarget();
        Raylib.EndTextureMode();
    }

    public Color32[]? ReadRenderTexture(RenderTexture target)
    {
        // Null means nothing has been rendered into this target yet, or it has been released.
        if (target.Handle is not RenderTexture2D rt) return null;
        var img = Raylib.LoadImageFromTexture(rt.Texture);
        var colors = Raylib.LoadImageColors(img);
        int w = img.Width, h = img.Height;
        var px = new Color32[w * h];
        // Render textures are stored bottom row first, which is already our order.
        for (int i = 0; i < w * h; i++) px[i] = new Color32(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(img);
        return px;
    }

    public void ReleaseRenderTexture(RenderTexture target)
    {
        if (target.Handle is RenderTexture2D rt) Raylib.UnloadRenderTexture(rt);
        // With the handle gone, the next RenderToTexture creates a new target instead of using a
        // freed one.
        target.Handle = null;
    }

    public void Dispose()
    {
        if (!_open) return;
        // Cleared before the teardown, so a second Dispose does nothing and the window queries
        // stop calling raylib.
        _open = false;
        _audio.Dispose();
        Raylib.CloseWindow();
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
        };
        // Counting up from the first member relies on both enums numbering their digits in
        // sequence: i = 3 pairs Alpha3 with Three. The letters and function keys below rely on the
        // same.
        for (int i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            list.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}

/// <summary>
/// Kept in Font.Handle, where DrawText and ReleaseUnused recognise it by type. Index leads from a
/// code point to its place in the font's glyph and rectangle arrays.
/// </summary>
internal sealed record RaylibFontHandle(RFont Font, Dictionary<int, int> Index);

/// <summary>Maps screen-unit drawing (y up) onto the letterboxed window (y down).</summary>
internal sealed unsafe class RaylibGraphics : IGraphicsDevice
{
    private readonly int _w, _h;
    /// <summary>
    /// Window pixels per logical unit, and the size of the left and top bars in pixels.
    /// </summary>
    private float _scale = 1, _offX, _offY;
    /// <summary>
    /// Height of the render texture being drawn into, or -1 while drawing to the window; P, S and
    /// Clear choose their coordinates by it.
    /// </summary>
    private int _targetH = -1;
    /// <summary>
    /// Clips in target pixels, each already cut to the one below it, so the top entry alone is the
    /// scissor to apply.
    /// </summary>
    private readonly Stack<(int x, int y, int w, int h)> _clips = new();
    private static readonly RColor Bars = new(20, 20, 28, 255);
    private readonly List<Texture2D> _uploaded = new();

    public RaylibGraphics(int logicalW, int logicalH)
    {
        _w = logicalW;
        _h = logicalH;
    }

    public void UpdateViewport()
    {
        float ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        // The smaller ratio makes the whole screen fit, and the rest is split into equal bars. A
        // 360x640 screen in a 1000x1280 window gets scale 2 and side bars of (1000 - 720) / 2 =
        // 140 pixels.
        _scale = MathF.Min(ww / _w, wh / _h);
        _offX = (ww - _w * _scale) / 2;
        _offY = (wh - _h * _scale) / 2;
    }

    /// <summary>
    /// The inverse of P for the window. With scale 2, a left bar of 140 and height 640, window
    /// point (500, 640) becomes (180, 320). Points on the bars are not clamped and fall outside the
    /// logical screen.
    /// </summary>
    public Vector2 ToLogical(Vector2 window) => new((window.X - _offX) / _scale, _h - (window.Y - _offY) / _scale);

    /// <summary>
    /// Turns a y-up point into y-down pixels. A render texture has no scale or bars, so only y
    /// flips: at height 100, y 30 becomes 70.
    /// </summary>
    private Vector2 P(Vector2 p) => _targetH >= 0
        ? new Vector2(p.X, _targetH - p.Y)
        : new Vector2(_offX + p.X * _scale, _offY + (_h - p.Y) * _scale);

    private float S => _targetH >= 0 ? 1 : _scale;

    /// <summary>
    /// Components outside 0 to 1 are clamped before the cast, which drops the fraction: 0.5 gives
    /// 127.
    /// </summary>
    private static RColor C(Color c) => new(
        (byte)Math.Clamp(c.r * 255, 0, 255), (byte)Math.Clamp(c.g * 255, 0, 255),
        (byte)Math.Clamp(c.b * 255, 0, 255), (byte)Math.Clamp(c.a * 255, 0, 255));

    public void BeginFrame()
    {
        UpdateViewport();
        // Cleared before any clip is set, because a scissor would also limit the clear and leave
        // old pixels in the bars.
        Raylib.ClearBackground(Bars);
        // Nothing of the scene reaches the bars beside or above the screen: rays, balloons and shaken
        // cameras stay inside the letterboxed portrait screen.
        PushClip(new Rect(0, 0, _w, _h));
    }

    /// <summary>
    /// Also drops clips the scene left open, so that no scissor survives into the next frame's
    /// clear.
    /// </summary>
    public void EndFrame()
    {
        while (_clips.Count > 0) PopClip();
    }

    /// <summary>
    /// Room for one saved stack, so a BeginTarget must be closed by EndTarget before the next one
    /// starts.
    /// </summary>
    private readonly List<(int x, int y, int w, int h)> _screenClips = new();

    public void BeginTarget(int w, int h)
    {
        // A render texture has coordinates of its own: the window's clips do not apply inside it.
        _screenClips.Clear();
        foreach (var c in _clips) _screenClips.Add(c); // top first
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
        _targetH = h;
    }

    public void EndTarget()
    {
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
        _targetH = -1;
        // The list was saved top first, so it is pushed from its end to restore the same order: C,
        // B, A goes back as A, B, C.
        for (int i = _screenClips.Count - 1; i >= 0; i--) _clips.Push(_screenClips[i]);
        if (_clips.Count > 0)
        {
            var (x, y, w, h) = _clips.Peek();
            Raylib.BeginScissorMode(x, y, w, h);
        }
    }

    public void Clear(Color color)
    {
        if (_targetH >= 0) { Raylib.ClearBackground(C(color)); return; }
        // On the window only the logical screen is painted, so the bars keep their own colour.
        Raylib.DrawRectangleRec(new Rectangle(_offX, _offY, _w * _scale, _h * _scale), C(color));
    }

    public void DrawTexture(Texture2D texture, Rect src, Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color tint)
    {
        // Marks the texture as used in this scene, which keeps ReleaseUnused from freeing it.
        texture.UsedGeneration = SceneResources.Generation;
        var tex = Upload(texture);
        if (tex.Id == 0) return;
        float sw = src.width, sh = src.height;
        // raylib mirrors a picture when the source size is negative, so the sign moves from the
        // drawn size to the source.
        if (size.X < 0) { sw = -sw; size.X = -size.X; }
        if (size.Y < 0) { sh = -sh; size.Y = -size.Y; }
        // The source rectangle counts from the bottom, raylib's from the top: in a texture 100
        // high, y 10 with height 30 starts at 100 - 40 = 60.
        var source = new Rectangle(src.x, texture.height - (src.y + src.height), sw, sh);
        var d = P(pos);
        var dest = new Rectangle(d.X, d.Y, size.X * S, size.Y * S);
        // raylib measures the origin from the top left, so a pivot of (0, 0) at the bottom left
        // becomes (0, height). The angle is negated below because raylib turns clockwise for
        // positive values.
        var origin = new Vector2(pivot.X * dest.Width, (1 - pivot.Y) * dest.Height);
        Raylib.DrawTexturePro(tex, source, dest, origin, -angle, C(tint));
    }

    private RTexture Upload(Texture2D t)
    {
        if (t.Handle is RTexture existing && t.UploadedVersion == t.Version) return existing;
        if (t.Handle is RTexture old)
        {
            // Changed pixels go into the existing GPU texture; one without CPU pixels keeps its
            // GPU copy whatever its version.
            if (t.Pixels != null) { UpdatePixels(old, t); t.UploadedVersion = t.Version; return old; }
            return old;
        }
        RTexture tex;
        if (t.Pixels != null)
        {
            // The blank image only gives the GPU texture its size and RGBA format; UpdatePixels
            // fills it next.
            var img = Raylib.GenImageColor(t.width, t.height, new RColor(0, 0, 0, 0));
            tex = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            UpdatePixels(tex, t);
        }
        else if (t.FilePath != null)
        {
            // A file that fails to load gives a texture with id 0. It is stored like any other, so
            // DrawTexture skips it without trying the file again on each draw.
            tex = LoadMipmapped(t.FilePath);
        }
        else return default;
        // By default a file picture gets trilinear filtering because LoadMipmapped gave it
        // mipmaps; a texture made from pixels has one level, so bilinear is enough.
        Raylib.SetTextureFilter(tex, t.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear => TextureFilter.Trilinear,
            _ => t.FilePath != null ? TextureFilter.Trilinear : TextureFilter.Bilinear,
        });
        // A sprite's edge is its edge: sampling must not wrap round to the opposite side, or a picture that is
        // opaque along its bottom row shows a hairline along its top. Only a pattern asks to repeat.
        Raylib.SetTextureWrap(tex, t.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        t.Handle = tex;
        t.UploadedVersion = t.Version;
        _uploaded.Add(t);
        return tex;
    }

    /// <summary>Loads a picture with mipmaps made on the CPU.</summary>
    /// <remarks>The GPU path (glGenerateMipmap) stalls the first frame by about 100 ms on software GL.</remarks>
    private static RTexture LoadMipmapped(string path)
    {
        // The native loader expects a zero-terminated string, and GetBytes adds no terminator
        // itself.
        var bytes = System.Text.Encoding.UTF8.GetBytes(path + "\0");
        Image img;
        fixed (byte* p = bytes) img = Raylib.LoadImage((sbyte*)p);
        if (img.Data == null) return default;
        Raylib.ImageMipmaps(ref img);
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        return tex;
    }

    /// <summary>Unloads the textures no frame has drawn since the given scene generation; returns how many.</summary>
    public int ReleaseUnused(int generation)
    {
        int n = 0;
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            var t = _uploaded[i];
            // An entry whose handle is already gone is dropped from the list even if it was used
            // recently, but not counted.
            if (t.UsedGeneration >= generation && t.Handle != null) continue;
            if (t.Handle is RTexture tex) { Raylib.UnloadTexture(tex); n++; }
            t.Handle = null;
            t.UploadedVersion = -1;
            t.DropFilePixels();
            _uploaded.RemoveAt(i);
        }
        return n;
    }

    private static void UpdatePixels(RTexture tex, Texture2D t)
    {
        var px = t.Pixels!;
        int w = t.width, h = t.height;
        var flipped = new Color32[w * h];
        // Pixels holds the bottom row first while the upload wants the top row first, so rows swap
        // ends: with height 4, row 0 lands in row 3.
        for (int y = 0; y < h; y++) Array.Copy(px, y * w, flipped, (h - 1 - y) * w, w);
        fixed (Color32* p = flipped) Raylib.UpdateTexture(tex, p);
    }

    public void DrawRect(Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color color)
    {
        var d = P(pos);
        var rect = new Rectangle(d.X, d.Y, MathF.Abs(size.X) * S, MathF.Abs(size.Y) * S);
        Raylib.DrawRectanglePro(rect, new Vector2(pivot.X * rect.Width, (1 - pivot.Y) * rect.Height), -angle, C(color));
    }

    private Rectangle R(Rect r)
    {
        // With y up, the top edge is y + height; that corner becomes raylib's top left.
        var tl = P(new Vector2(r.x, r.y + r.height));
        return new Rectangle(tl.X, tl.Y, r.width * S, r.height * S);
    }

    public void DrawRoundedRect(Rect rect, float radius, Color color)
    {
        var r = R(rect);
        float min = MathF.Min(r.Width, r.Height);
        // raylib takes the radius as a fraction of half the shorter side. Radius 10 at scale 2 on
        // an 80 pixel side gives 10 * 2 * 2 / 80 = 0.5. Larger radii stop at 1, and an empty
        // rectangle avoids dividing by zero.
        float roundness = min <= 0 ? 0 : Math.Clamp(radius * S * 2 / min, 0, 1);
        Raylib.DrawRectangleRounded(r, roundness, 12, C(color));
    }

    /// <summary>
    /// At least one pixel thick, so a thin outline does not vanish in a small window.
    /// </summary>
    public void DrawRectOutline(Rect rect, float thickness, Color color) =>
        Raylib.DrawRectangleLinesEx(R(rect), MathF.Max(1, thickness * S), C(color));

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Raylib.DrawCircleV(P(center), radius * S, C(color));

    /// <summary>
    /// Flipping y reverses the direction of angles, so they are negated and swapped to keep the
    /// start below the end: 30 to 90 becomes -90 to -30.
    /// </summary>
    public void DrawRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        Raylib.DrawRing(P(center), MathF.Max(0, innerRadius * S), outerRadius * S, -endAngle, -startAngle, 48, C(color));

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) =>
        Raylib.DrawLineEx(P(a), P(b), MathF.Max(1, thickness * S), C(color));

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var pa = P(a); var pb = P(b); var pc = P(c);
        // raylib wants counter-clockwise order on the y-down screen.
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        // A positive cross product means clockwise on a y-down screen, as for (0,0), (10,0),
        // (0,10) with 100. raylib would cull that triangle, so two corners trade places.
        if (cross > 0) (pb, pc) = (pc, pb);
        Raylib.DrawTriangle(pa, pb, pc, C(color));
    }

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, float spacing, Color color)
    {
        font.UsedGeneration = SceneResources.Generation;
        // The atlas is loaded on first draw or after a release; if there is still no handle,
        // nothing is drawn.
        if (font.Handle == null)
        {
            if (font.AtlasReleased) font.ReloadAtlas();
            else font.Advance('a', size); // loads metrics and atlas
        }
        if (font.Handle is not RaylibFontHandle h) return;
        var p = P(topLeft);
        float px = size * S;
        var col = C(color);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            // A surrogate pair is one code point, so the second half is skipped.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            if (cp != ' ' && cp != '\t') Raylib.DrawTextCodepoint(h.Font, cp, p, px, col);
            // The pen moves by the font's own metrics in logical units, scaled afterwards, so
            // spacing follows the same Advance values at any window size. Blanks move it too,
            // although they draw nothing.
            p.X += font.Advance(cp, size) * S + spacing * S;
        }
    }

    public void PushClip(Rect rect)
    {
        var r = R(rect);
        int x = (int)r.X, y = (int)r.Y, w = (int)MathF.Ceiling(r.Width), hh = (int)MathF.Ceiling(r.Height);
        if (_clips.Count > 0)
        {
            var (px, py, pw, ph) = _clips.Peek();
            // Cuts the new clip to its parent: (80, 90, 50, 50) inside (0, 0, 100, 100) becomes
            // (80, 90, 20, 10). Clips that do not overlap end with size 0, never a negative one.
            int x2 = Math.Min(x + w, px + pw), y2 = Math.Min(y + hh, py + ph);
            x = Math.Max(x, px); y = Math.Max(y, py);
            w = Math.Max(0, x2 - x); hh = Math.Max(0, y2 - y);
        }
        _clips.Push((x, y, w, hh));
        Raylib.BeginScissorMode(x, y, w, hh);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count == 0) Raylib.EndScissorMode();
        else
        {
            // raylib keeps a single scissor and no stack, so the enclosing clip has to be set
            // again.
            var (x, y, w, h) = _clips.Peek();
            Raylib.BeginScissorMode(x, y, w, h);
        }
    }
}
