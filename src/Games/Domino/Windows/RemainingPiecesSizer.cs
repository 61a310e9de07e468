using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Windows;

/// <summary>Sizes the boneyard window to the play area when it first shows: seven tiles across nine tenths of its width.</summary>
public sealed class RemainingPiecesSizer : Behaviour
{
    public RectTransform? RT;
    public GridLayoutGroup? GLG;
    public RectTransform? piecesAreaRT;
    public float piecesOccupation = 0.9f;
    private bool _done;

    protected override void OnEnable()
    {
        if (_done || RT == null || piecesAreaRT == null) return;
        _done = true;
        float w = piecesAreaRT.rect.width;
        var (scale, size) = Size(w, piecesOccupation);
        if (GLG != null) GLG.transform.localScale = new Vector3(scale, scale, 1);
        RT.sizeDelta = size;
        RT.position = piecesAreaRT.position;
    }

    /// <summary>The grid's scale and the panel's size for a play area of the given width.</summary>
    public static (float gridScale, Vector2 panel) Size(float areaWidth, float occupation) =>
        (areaWidth * occupation / PiecesRowWidth, new Vector2(areaWidth, areaWidth * 0.5394737f + 200));

    /// <summary>A row of seven standing tiles, 10 apart.</summary>
    public const float PiecesRowWidth = 760;
}
