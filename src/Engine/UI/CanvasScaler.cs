using System.Numerics;

namespace Sprout.UI;

/// <summary>Scales a root canvas so a layout made for the reference resolution fits the screen.</summary>
public sealed class CanvasScaler : Behaviour
{
    private Vector2 _reference = new(1080, 1920);
    private float _match = 0.5f;
    private float _constant = 1f;
    private ScaleMode _mode = ScaleMode.ScaleWithScreenSize;
    private int _seenW, _seenH;

    public ScaleMode uiScaleMode { get => _mode; set { _mode = value; Apply(); } }

    /// <summary>The screen size the layout was made for (a portrait phone).</summary>
    public Vector2 referenceResolution { get => _reference; set { _reference = value; Apply(); } }

    /// <summary>0 matches the width, 1 the height, in between blends them (in log space).</summary>
    public float matchWidthOrHeight { get => _match; set { _match = Math.Clamp(value, 0, 1); Apply(); } }

    public float scaleFactor { get => _constant; set { _constant = value; Apply(); } }

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (Screen.width != _seenW || Screen.height != _seenH) Apply();
    }

    /// <summary>The scale for a screen size.</summary>
    public float ScaleFor(float width, float height)
    {
        if (_mode == ScaleMode.ConstantPixelSize) return _constant;
        if (_reference.X <= 0 || _reference.Y <= 0) return 1;
        float lw = MathF.Log2(width / _reference.X), lh = MathF.Log2(height / _reference.Y);
        return MathF.Pow(2, lw + (lh - lw) * _match);
    }

    private void Apply()
    {
        _seenW = Screen.width; _seenH = Screen.height;
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.scaleFactor = ScaleFor(_seenW, _seenH);
    }
}
