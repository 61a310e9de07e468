using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>A turn indicator that keeps to the left edge of the hand row it marks, however wide the row grows.</summary>
public sealed class TurnMark : Behaviour
{
    public RectTransform? RT, referenceRT;

    protected override void Awake() => RT ??= transform as RectTransform;

    protected override void Update()
    {
        if (RT == null || referenceRT == null) return;
        var p = new Vector3(-referenceRT.rect.width / 2, 0, 0);
        if (RT.localPosition != p) RT.localPosition = p;
    }
}
