using System.Numerics;

namespace Sprout;

/// <summary>An orthographic camera: what part of the world the screen shows.</summary>
public sealed class Camera : Behaviour
{
    private float _size = 5f;
    private Color _background = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize
    {
        get => _size;
        set { if (_size != value) { _size = value <= 0 ? 0.01f : value; Graphics.MarkDirty(); } }
    }

    public bool orthographic { get; set; } = true;

    public Color backgroundColor
    {
        get => _background;
        set { if (_background != value) { _background = value; Graphics.MarkDirty(); } }
    }

    /// <summary>Whether this camera clears the screen before drawing.</summary>
    public bool clearScreen { get; set; } = true;

    /// <summary>Cameras draw in rising depth.</summary>
    public float depth { get; set; }

    /// <summary>Bit mask of the object layers this camera draws.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    public float aspect => pixelWidth / (float)pixelHeight;
    public int pixelWidth => targetTexture?.width ?? Screen.width;
    public int pixelHeight => targetTexture?.height ?? Screen.height;

    /// <summary>Screen units per world unit.</summary>
    public float PixelsPerUnit => pixelHeight / (2f * _size);

    /// <summary>The first live camera tagged "MainCamera", else the first live camera.</summary>
    public static Camera? main => EngineHost.Current?.Pipeline.MainCamera;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = PixelsPerUnit;
        return new Vector3((world.X - c.X) * ppu + pixelWidth / 2f, (world.Y - c.Y) * ppu + pixelHeight / 2f, world.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        float ppu = PixelsPerUnit;
        return new Vector3((screen.X - pixelWidth / 2f) / ppu + c.X, (screen.Y - pixelHeight / 2f) / ppu + c.Y, c.Z + screen.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / pixelWidth, s.Y / pixelHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z));

    public Vector2 WorldToScreen(Vector2 world)
    {
        var s = WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Visible world rectangle.</summary>
    public Rect WorldRect
    {
        get
        {
            var c = transform.position;
            float h = _size * 2, w = h * aspect;
            return new Rect(c.X - w / 2, c.Y - h / 2, w, h);
        }
    }

    private Action<IGraphicsDevice>? _drawIntoTarget;

    /// <summary>Draws what this camera sees into its target texture now; without a target it does nothing.</summary>
    public void Render()
    {
        var host = EngineHost.Current;
        var target = targetTexture;
        if (host == null || target == null || IsDestroyed) return;
        _drawIntoTarget ??= DrawIntoTarget;
        host.Backend.RenderToTexture(target, _drawIntoTarget);
    }

    private void DrawIntoTarget(IGraphicsDevice g)
    {
        if (clearScreen) g.Clear(backgroundColor);
        EngineHost.Current?.Pipeline.DrawCamera(g, this);
    }

    internal override void InternalEnable() => EngineHost.Require().Pipeline.AddCamera(this);
    internal override void InternalDisable() => EngineHost.Current?.Pipeline.RemoveCamera(this);
}

/// <summary>A texture a camera can draw into; its pixels can be read back.</summary>
public sealed class RenderTexture : EngineObject
{
    internal object? Handle;

    public RenderTexture(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        name = "RenderTexture";
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Copies the current pixels into a new texture (blank on the headless host).</summary>
    public Texture2D ReadPixels()
    {
        var tex = new Texture2D(width, height);
        var px = EngineHost.Current?.Backend.ReadRenderTexture(this);
        if (px != null) tex.SetPixels32(px);
        tex.Apply();
        return tex;
    }

    /// <summary>Copies the current pixels into an existing texture of the same size; false (texture left as it was)
    /// when nothing can be read back (the headless host, a size that differs).</summary>
    public bool ReadPixels(Texture2D into)
    {
        if (into.width != width || into.height != height) return false;
        var px = EngineHost.Current?.Backend.ReadRenderTexture(this);
        if (px == null) return false;
        into.SetPixels32(px);
        into.Apply();
        return true;
    }

    public void Release() => EngineHost.Current?.Backend.ReleaseRenderTexture(this);
}
