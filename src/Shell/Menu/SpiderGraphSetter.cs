using System.Numerics;
using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>The skills chart: a triangle whose two free corners grow with two categories' progress.</summary>
public sealed class SpiderGraphSetter : Behaviour
{
    public ChartTriangle? triangle;
    /// <summary>The label that follows corner C.</summary>
    public Transform? pointC;
    /// <summary>An optional marker that follows corner A, in the same units as <see cref="pointC"/>.</summary>
    public Transform? pointA;

    /// <summary>Units of the labels' space across the chart's unit square (corner C's label runs 17.4 to 87.6).</summary>
    public const float LabelUnits = 87.75f;
    public Category juegoA = Category.Memory;
    public Category juegoC = Category.Reasoning;

    protected override void Awake() => triangle ??= GetComponent<ChartTriangle>();

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        float mA = Mathf.Clamp01(ShellProgress.Category(juegoA));
        float mC = Mathf.Clamp01(ShellProgress.Category(juegoC));
        var a = CornerA(mA);
        var c = CornerC(mC);
        if (triangle != null)
        {
            triangle.cornerA = new Vector2(a.X, a.Y);
            triangle.cornerC = new Vector2(c.X, c.Y);
        }
        if (pointC != null) Place(pointC, LabelC(mC));
        if (pointA != null) Place(pointA, new Vector2(a.X, a.Y) * LabelUnits);
    }

    private static void Place(Transform t, Vector2 p)
    {
        if (t is RectTransform rt) rt.anchoredPosition = p;
        else t.localPosition = new Vector3(p, 0f);
    }

    /// <summary>Corner A along the diagonal, from 0.2 to 1.</summary>
    public static Vector3 CornerA(float mA)
    {
        float b = 0.1414f + 0.5656f * Mathf.Clamp01(mA);
        return new Vector3(b, b, 0f);
    }

    /// <summary>Corner C along the bottom, from 0.2 to 1.</summary>
    public static Vector3 CornerC(float mC) => new(0.2f + 0.8f * Mathf.Clamp01(mC), 0f, 0f);

    /// <summary>Where corner C's label sits.</summary>
    public static Vector2 LabelC(float mC) => new(17.4f + 70.2f * Mathf.Clamp01(mC), 0f);
}
