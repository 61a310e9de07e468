using System.Collections.Concurrent;
using Raylib_cs;

namespace Sprout;

/// <summary>A font's glyphs rasterised into a mipmapped atlas image on the CPU, ready to upload.</summary>
/// <remarks>
/// Rasterising ~340 glyphs at 64 px takes tens of milliseconds, and mipmapping on the GPU stalls the first
/// frame by ~100 ms on software GL; both are done here instead, on a worker thread while the window opens.
/// </remarks>
internal sealed unsafe class RaylibFontAtlas
{
    public const int Padding = 4;
    private static readonly ConcurrentDictionary<string, Task<RaylibFontAtlas?>> Pending = new();

    public GlyphInfo* Glyphs;
    public Rectangle* Recs;
    public Image Image;
    public int Count;

    /// <summary>Starts rasterising a font file in the background (once per file).</summary>
    public static void Prefetch(string path) =>
        Pending.GetOrAdd(Path.GetFullPath(path), static p => Task.Run(() => Rasterize(p)));

    /// <summary>The atlas of a font file: the prefetched one, or made now.</summary>
    public static RaylibFontAtlas? Take(string path)
    {
        var key = Path.GetFullPath(path);
        if (Pending.TryRemove(key, out var task)) return task.GetAwaiter().GetResult();
        return Rasterize(key);
    }

    private static RaylibFontAtlas? Rasterize(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        var cps = Font.Codepoints;
        var a = new RaylibFontAtlas { Count = cps.Length };
        fixed (byte* d = data)
        fixed (int* c = cps)
            a.Glyphs = Raylib.LoadFontData(d, data.Length, Font.BaseSize, c, cps.Length, FontType.Default);
        if (a.Glyphs == null) return null;
        Rectangle* recs = null;
        a.Image = Raylib.GenImageFontAtlas(a.Glyphs, &recs, cps.Length, Font.BaseSize, Padding, 0);
        a.Recs = recs;
        if (a.Image.Data == null) return null;
        // The atlas holds every glyph now; drawing never reads the single glyph images again.
        for (int i = 0; i < cps.Length; i++)
        {
            Raylib.UnloadImage(a.Glyphs[i].Image);
            a.Glyphs[i].Image = default;
        }
        Raylib.ImageMipmaps(ref a.Image);
        return a;
    }
}
