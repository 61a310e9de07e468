using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>The release line: a tile let go above it is over the board. It keeps to its reference's height.</summary>
public sealed class DraggingThreshold : Behaviour
{
    public RectTransform? draggingThresholdAuxRT, RT;

    protected override void Awake() => RT ??= transform as RectTransform;

    protected override void Update()
    {
        if (RT == null || draggingThresholdAuxRT == null) return;
        var p = new Vector3(0, draggingThresholdAuxRT.position.Y, 0);
        if (RT.position != p) RT.position = p;
    }
}
