using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>
/// Fits a hand row to its area: the row is as wide as its tiles (100 each, 10 apart; seven tiles' width while
/// empty) and scales to fit the area's width and height, easing there during play.
/// </summary>
public abstract class PiecesRowScale : Behaviour
{
    public const float TileWidth = 100, Spacing = 10, EmptyRowWidth = 760;

    public GridLayoutGroup? GLG;
    /// <summary>The area the row must fit.</summary>
    public RectTransform? totalRT;
    public RectTransform? RT;
    public float rescaleSpeed;
    public float targetScale = 1;
    private bool _placed;

    /// <summary>The height the row's tiles take before scaling.</summary>
    protected abstract float TileHeight { get; }

    /// <summary>Whether a child of the row is one of its tiles (the row also holds its turn mark).</summary>
    protected abstract bool IsTile(Transform child);

    protected override void OnEnable()
    {
        RT ??= transform as RectTransform;
        Fit();
    }

    protected override void Update() => Fit();

    /// <summary>The row's width before scaling for n tiles.</summary>
    public static float RowWidth(int n) => n <= 0 ? EmptyRowWidth : TileWidth * n + Spacing * (n - 1);

    /// <summary>The scale that fits a row of n tiles of the given height into an area.</summary>
    public static float ScaleFor(int n, float tileHeight, float areaWidth, float areaHeight) =>
        MathF.Min(areaWidth / RowWidth(n), areaHeight / tileHeight);

    private void Fit()
    {
        if (RT == null || totalRT == null) return;
        int n = 0;
        for (int i = 0; i < RT.childCount; i++)
        {
            var c = RT.GetChild(i);
            if (c.gameObject.activeSelf && IsTile(c)) n++;
        }
        float w = RowWidth(n);
        if (RT.sizeDelta.X != w || RT.sizeDelta.Y != TileHeight) RT.sizeDelta = new Vector2(w, TileHeight);
        var area = totalRT.rect;
        targetScale = ScaleFor(n, TileHeight, area.width, area.height);
        float s = RT.localScale.X;
        // Eased during play so a new or played tile does not make the row jump; set at once otherwise.
        float next = _placed && n > 0 ? s + (targetScale - s) * rescaleSpeed : targetScale;
        _placed = true;
        if (MathF.Abs(next - s) > 1e-5f) RT.localScale = new Vector3(next, next, 1);
    }
}
