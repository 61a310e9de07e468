/*
 * Stands in for a windowed platform so the engine loop can run with no display: drawing goes to
 * one shared null graphics device, and sounds go to a replaceable audio device. Focus, minimised
 * and close states are plain properties that a caller sets, and presented frames and screenshot
 * paths are kept for later inspection. Fonts and images still pass through raylib's CPU-side
 * loaders, so text measurement and pixel data come from the real files. Both loaders log a warning
 * when they catch an exception and do not rethrow it.
 */
using Raylib_cs;

namespace Sprout;

/// <summary>A host without a window, a GPU or a sound device; input comes from tests and scripts.</summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly NullGraphicsDevice _graphics = new();

    public bool HasWindow => false;
    public IGraphicsDevice Graphics => _graphics;
    public NullGraphicsDevice Device => _graphics;
    /// <summary>Records every sound instead of playing it; replace it to test other devices.</summary>
    public IAudioDevice Audio { get; set; } = new RecordingAudioDevice();
    /// <summary>The recording device, when it is the one in use.</summary>
    public RecordingAudioDevice? Recorder => Audio as RecordingAudioDevice;
    /// <summary>Set by tests to close the window, as its close button does.</summary>
    public bool CloseRequested { get; set; }
    public bool IsFocused { get; set; } = true;
    public bool IsMinimized { get; set; }
    public int FramesPresented { get; private set; }
    public List<string> Screenshots { get; } = new();

    public void Open(EngineHost host) { }
    public void PollEvents(InputState input) { }
    public void BeginFrame() { }

    public void EndFrame(string? screenshotPath)
    {
        FramesPresented++;
        // Only the requested path is recorded; no PNG is written.
        if (screenshotPath != null) Screenshots.Add(screenshotPath);
    }

    /// <summary>
    /// The sleep is capped at 0.1 s, so a request for 2 seconds returns after about 0.1 and the
    /// caller gets to poll again.
    /// </summary>
    public void Idle(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, 0.1)));

    public void LoadFont(Font font) => RaylibFonts.LoadMetrics(font);

    public Color32[]? DecodeImage(string path) => RaylibImages.Decode(path);

    /// <summary>
    /// The callback still runs, so its side effects happen, but the target receives no pixels;
    /// reading it back therefore gives null.
    /// </summary>
    public void RenderToTexture(RenderTexture target, Action<IGraphicsDevice> draw) => draw(_graphics);
    public Color32[]? ReadRenderTexture(RenderTexture target) => null;
    public void ReleaseRenderTexture(RenderTexture target) { }
    public void Dispose() { }
}

/// <summary>Glyph metrics through raylib's font rasteriser, which needs no window.</summary>
internal static unsafe class RaylibFonts
{
    public static void LoadMetrics(Font font)
    {
        try
        {
            var data = File.ReadAllBytes(font.FilePath);
            var cps = Font.Codepoints;
            fixed (byte* d = data)
            fixed (int* c = cps)
            {
                var glyphs = Raylib.LoadFontData(d, data.Length, Font.BaseSize, c, cps.Length, FontType.Default);
                if (glyphs == null) { Debug.LogWarning($"[Font] Could not read {font.FilePath}"); return; }
                var list = new List<(int, float)>(cps.Length);
                for (int i = 0; i < cps.Length; i++)
                {
                    var g = glyphs[i];
                    // A glyph with no advance of its own takes its bitmap's width: advance 0 and
                    // width 12 give 12.
                    float adv = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
                    list.Add((g.Value, adv));
                }
                // The list already holds copies of the values, so the native glyphs can be freed
                // before the metrics are handed over.
                Raylib.UnloadFontData(glyphs, cps.Length);
                font.SetMetrics(list);
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning($"[Font] Could not read {font.FilePath}: {e.Message}");
        }
    }
}

/// <summary>Image decoding through raylib's loader, which needs no window.</summary>
internal static unsafe class RaylibImages
{
    public static Color32[]? Decode(string path)
    {
        try
        {
            var img = Raylib.LoadImage(path);
            // Raylib reports a failed load as an image without data, not as an exception.
            if (img.Data == null) return null;
            var colors = Raylib.LoadImageColors(img);
            int w = img.Width, h = img.Height;
            var px = new Color32[w * h];
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = colors[y * w + x];
                // Raylib's first row is the top one, while callers expect row 0 at the bottom, so
                // rows are flipped: with h = 4, source row 0 lands in row 3.
                px[(h - 1 - y) * w + x] = new Color32(c.R, c.G, c.B, c.A);
            }
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(img);
            return px;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"[Texture] Could not decode {path}: {e.Message}");
            return null;
        }
    }
}
