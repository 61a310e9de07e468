using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>The top limit of the lifted tile: half a lifted tile's height below its reference, while a tile is dragged.</summary>
public sealed class DraggingThresholdLimit : Behaviour
{
    public RectTransform? draggingThresholdAuxRT, RT;

    protected override void Awake() => RT ??= transform as RectTransform;

    protected override void Update()
    {
        var game = DM_Manager.game_;
        if (RT == null || draggingThresholdAuxRT == null || game == null || !game.isDragging) return;
        RT.position = new Vector3(0, draggingThresholdAuxRT.position.Y, 0);
        var copy = game.draggingPieceTransform?.draggingPieceRT_;
        float s = copy != null ? copy.localScale.X : 1;
        var l = RT.localPosition;
        RT.localPosition = new Vector3(0, l.Y - 100 * s, 0);
    }
}
