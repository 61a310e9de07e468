namespace Sprout;

/// <summary>A TrueType font with the glyphs of every language the app offers.</summary>
public sealed class Font : EngineObject
{
    /// <summary>Size in pixels at which glyphs are rasterised; drawing scales from it.</summary>
    public const int BaseSize = 64;

    internal object? Handle;
    internal int UsedGeneration; // the scene generation that last drew it (SceneResources)
    private GlyphMetrics[]? _ascii;
    private Dictionary<int, GlyphMetrics>? _others;
    private bool _loaded;

    internal readonly record struct GlyphMetrics(float Advance, bool Present);

    public Font(string name, string filePath)
    {
        this.name = name;
        FilePath = filePath;
    }

    public string FilePath { get; }

    /// <summary>The code points loaded: Latin with accents and the punctuation the texts use.</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2665, 0x2713 });
        return list.ToArray();
    }

    private static Font? _default;
    private static Font? _title;

    /// <summary>The body font ("Fonts/Body"), or null when the app has no resources.</summary>
    public static Font? Default
    {
        get => _default ??= EngineHost.Current?.ResourceStore.Load<Font>("Fonts/Body");
        set => _default = value;
    }

    /// <summary>The title font ("Fonts/Title"), falling back to the body font.</summary>
    public static Font? Title
    {
        get => _title ??= EngineHost.Current?.ResourceStore.Load<Font>("Fonts/Title") ?? Default;
        set => _title = value;
    }

    internal static void ResetDefaults() { _default = null; _title = null; }

    internal void SetMetrics(IEnumerable<(int codepoint, float advance)> glyphs)
    {
        _ascii = new GlyphMetrics[128];
        _others = new Dictionary<int, GlyphMetrics>();
        foreach (var (cp, adv) in glyphs)
        {
            if (cp < 128) _ascii[cp] = new GlyphMetrics(adv, true);
            else _others[cp] = new GlyphMetrics(adv, true);
        }
        _loaded = true;
    }

    /// <summary>Set when the window released the atlas (the font's scene went); the next draw loads it again.</summary>
    internal bool AtlasReleased;

    internal void ReloadAtlas() => EngineHost.Current?.Backend.LoadFont(this);

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        EngineHost.Current?.Backend.LoadFont(this);
        if (_ascii == null) SetMetrics(Array.Empty<(int, float)>());
    }

    /// <summary>Advance of one character at a size, in screen units.</summary>
    public float Advance(int codepoint, float size)
    {
        EnsureLoaded();
        GlyphMetrics m;
        if (codepoint < 128 && codepoint >= 0) m = _ascii![codepoint];
        else if (!_others!.TryGetValue(codepoint, out m)) m = _ascii!['?'];
        float adv = m.Present ? m.Advance : BaseSize * 0.55f;
        return adv * size / BaseSize;
    }

    /// <summary>Width of one line of text at a size (line height) with extra spacing between characters.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, float spacing)
    {
        float w = 0;
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            if (cp == '\n') break;
            w += Advance(cp, size);
            n++;
        }
        return n > 0 ? w + spacing * (n - 1) : 0;
    }
}
