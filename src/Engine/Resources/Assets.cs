namespace Sprout;

/// <summary>A text resource (level tables, text tables, word lists, JSON).</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public string text { get; }
}

/// <summary>An image, loaded from a PNG or made in code; the backend uploads it when first drawn.</summary>
public sealed class Texture2D : EngineObject
{
    internal object? Handle;          // backend texture, made on first draw
    internal int UploadedVersion = -1;
    internal int UsedGeneration;      // the scene generation that last drew it (SceneResources)
    private Color32[]? _pixels;
    private int _version;

    /// <summary>A texture backed by an image file.</summary>
    public Texture2D(string name, string filePath, int width, int height)
    {
        this.name = name;
        FilePath = filePath;
        this.width = width;
        this.height = height;
    }

    /// <summary>A blank texture made in code (transparent until pixels are set).</summary>
    public Texture2D(int width, int height)
    {
        name = "Texture2D";
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        _pixels = new Color32[this.width * this.height];
    }

    public string? FilePath { get; }
    public int width { get; }
    public int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    /// <summary>How a picture is sampled outside its edges: clamped (a sprite) or repeated (a pattern drawn with a wider uvRect).</summary>
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Pixels of a texture made in code, row 0 at the bottom.</summary>
    internal Color32[]? Pixels => _pixels;
    internal int Version => _version;

    public void SetPixel(int x, int y, Color32 c)
    {
        EnsurePixels();
        if ((uint)x >= width || (uint)y >= height) return;
        _pixels![y * width + x] = c;
    }

    public Color32 GetPixel(int x, int y)
    {
        EnsurePixels();
        if ((uint)x >= width || (uint)y >= height) return default;
        return _pixels![y * width + x];
    }

    public void SetPixels32(Color32[] pixels)
    {
        EnsurePixels();
        Array.Copy(pixels, _pixels!, Math.Min(pixels.Length, _pixels!.Length));
    }

    public Color32[] GetPixels32()
    {
        // A picture's pixels are read from its file each time rather than kept beside the window's copy.
        if (_pixels == null && FilePath != null) return ImageDecoder.LoadPixels(FilePath, width, height);
        EnsurePixels();
        return (Color32[])_pixels!.Clone();
    }

    /// <summary>Sends changed pixels to the screen on the next draw.</summary>
    public void Apply()
    {
        _version++;
        Graphics.MarkDirty();
    }

    /// <summary>Forgets the pixel copy of a picture read from a file and never changed (read again when needed).</summary>
    internal void DropFilePixels()
    {
        if (FilePath != null && _version == 0) _pixels = null;
    }

    private void EnsurePixels()
    {
        if (_pixels != null) return;
        _pixels = FilePath != null ? ImageDecoder.LoadPixels(FilePath, width, height) : new Color32[width * height];
    }
}

/// <summary>How a texture is sampled when scaled.</summary>
public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>Sampling outside a texture's edges.</summary>
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>A region of a texture with a pivot, drawn by sprite renderers and UI images.</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture2D texture, Rect rect, System.Numerics.Vector2 pivot, float pixelsPerUnit = 100f)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        name = texture.name;
    }

    /// <summary>A sprite covering a whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new System.Numerics.Vector2(0.5f, 0.5f), pixelsPerUnit);

    public static Sprite Create(Texture2D texture, Rect rect, System.Numerics.Vector2 pivot, float pixelsPerUnit = 100f) =>
        new(texture, rect, pivot, pixelsPerUnit);

    /// <summary>A centred sprite over a new texture made from pixels (row 0 at the bottom).</summary>
    public static Sprite FromPixels(int width, int height, Color32[] pixels, string name, float pixelsPerUnit = 100f)
    {
        var tex = new Texture2D(width, height) { name = name };
        tex.SetPixels32(pixels);
        tex.Apply();
        return new Sprite(tex, new Rect(0, 0, width, height), new System.Numerics.Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    public Texture2D texture { get; }
    /// <summary>Region in texels, origin bottom-left.</summary>
    public Rect rect { get; }
    /// <summary>Pivot as a fraction of the rect (0.5, 0.5 is the centre).</summary>
    public System.Numerics.Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public System.Numerics.Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}

/// <summary>A sound, loaded from a WAV or OGG file; its length is known without an audio device.</summary>
public sealed class AudioClip : EngineObject
{
    internal object? Handle; // backend sound, made on first play
    internal int UsedGeneration; // the scene generation that last played it (SceneResources)

    public AudioClip(string name, string? filePath, float length, int frequency, int channels, bool streamed = false)
    {
        this.name = name;
        FilePath = filePath;
        this.length = length;
        this.frequency = frequency;
        this.channels = channels;
        IsStreamed = streamed;
    }

    public string? FilePath { get; }
    /// <summary>Length in seconds.</summary>
    public float length { get; }
    public int frequency { get; }
    public int channels { get; }
    public int samples => (int)(length * frequency);
    /// <summary>Long clips (music) are streamed from disk rather than held in memory.</summary>
    public bool IsStreamed { get; }
}

/// <summary>A named factory that builds an object tree: the engine's templates.</summary>
public sealed class Prefab : EngineObject
{
    private readonly Func<Transform?, GameObject> _build;

    public Prefab(string name, Func<Transform?, GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    /// <summary>Builds one instance; Awake and OnEnable run once the whole tree exists.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var host = EngineHost.Require();
        host.World.Suspend();
        try { return _build(parent); }
        finally { host.World.Resume(); }
    }
}
