using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.Laberinto;

/// <summary>Laberinto's colours and the pictures drawn in code; the mouse and its cheese come from the picture set.</summary>
public static class LB_Pictures
{
    public static readonly Color Paper = new(1f, 0.97f, 0.88f);
    public static readonly Color Around = new(0.72f, 0.88f, 0.78f);
    public static readonly Color Wall = new(0.45f, 0.3f, 0.58f);
    public static readonly Color ExitGlow = new(1f, 0.84f, 0.35f);
    public static readonly Color Arrow = new(0.25f, 0.55f, 1f);
    public static readonly Color MouseHalo = new(0.55f, 0.75f, 1f, 0.55f);
    public static readonly Color Trail = new(1f, 0.55f, 0.45f, 0.75f);

    /// <summary>The ball's look: a mouse looking for its cheese.</summary>
    public static Sprite? Mouse() => GameKit.Picture("Animals/mouse");

    /// <summary>What waits at the exit.</summary>
    public static Sprite? Cheese() => GameKit.Picture("Food/cheese");

    /// <summary>A rounded arrow head pointing up (turned for the other ways), white for tinting.</summary>
    public static Sprite ArrowHead() => GameKit.Drawn("lb_arrow", () => GameKit.ShapeSprite("lb_arrow", 96, (u, v) =>
    {
        // A triangle with its corners softened by a small margin.
        float half = (0.8f - v) * 0.62f;
        return v > -0.55f && v < 0.78f && MathF.Abs(u) < half - 0.04f;
    }));
}
