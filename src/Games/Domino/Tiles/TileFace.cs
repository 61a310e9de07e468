using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>
/// The drawn face of a tile (100 × 200, standing): a rounded ivory body with its edge, the line across and the dots
/// of both halves, the first value's half on top. Every face-up tile shows its values through one.
/// </summary>
public sealed class TileFace : Behaviour
{
    public static readonly Color Ivory = new(1f, 0.99f, 0.94f), Edge = new(0.76f, 0.68f, 0.58f);

    public Image? edge, body;
    /// <summary>The dots of the upper (first value's) and the lower half.</summary>
    public Image[] pointsA = new Image[DominoPips.Slots], pointsB = new Image[DominoPips.Slots];
    public CanvasGroup? pointsA_CG, pointsB_CG;

    /// <summary>Shows the dots of each half for its value.</summary>
    public void SetPoints(int[] values)
    {
        Show(pointsA, values[0]);
        Show(pointsB, values[1]);
    }

    /// <summary>Gives every dot its colour for its half's value.</summary>
    public void SetTheme(int[] values)
    {
        Paint(pointsA, values[0]);
        Paint(pointsB, values[1]);
    }

    /// <summary>Both at once: the face of these values.</summary>
    public void SetValues(int[] values)
    {
        SetPoints(values);
        SetTheme(values);
    }

    /// <summary>The body's and the edge's opacity (the dots have their own groups).</summary>
    public void SetBodyAlpha(float a)
    {
        if (body != null) body.color = new Color(Ivory.r, Ivory.g, Ivory.b, a);
        if (edge != null) edge.color = new Color(Edge.r, Edge.g, Edge.b, a);
    }

    /// <summary>The dots' opacity, both halves.</summary>
    public void SetDotsAlpha(float a)
    {
        if (pointsA_CG != null) pointsA_CG.alpha = a;
        if (pointsB_CG != null) pointsB_CG.alpha = a;
    }

    private static void Show(Image[] dots, int value)
    {
        var mask = DominoPips.GetValuePointsSettings(value);
        for (int i = 0; i < dots.Length; i++)
            if (dots[i] != null) dots[i].gameObject.SetActive(mask[i]);
    }

    private static void Paint(Image[] dots, int value)
    {
        var c = DominoPips.GetDotColor(value);
        for (int i = 0; i < dots.Length; i++)
            if (dots[i] != null) dots[i].color = c;
    }
}
