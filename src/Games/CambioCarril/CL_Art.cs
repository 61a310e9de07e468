using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.CambioCarril;

/// <summary>CambioCarril's pictures drawn in code: a little car seen from above in a half's colour.</summary>
public static class CL_Art
{
    /// <summary>The left half's colour (its car, its kerbs) and the right half's.</summary>
    public static readonly Color LeftColour = new(1f, 0.45f, 0.55f), RightColour = new(0.2f, 0.72f, 0.78f);

    /// <summary>The left half's car and the right half's, drawn once.</summary>
    public static Sprite LeftCar => GameKit.Drawn("CL_car_left", () => Car("CL_car_left", LeftColour));
    public static Sprite RightCar => GameKit.Drawn("CL_car_right", () => Car("CL_car_right", RightColour));

    /// <summary>A car from above, nose up (one unit long): wheels, body, windows, a stripe, headlights and tail lights.</summary>
    private static Sprite Car(string name, Color body)
    {
        const int w = 96, h = 160;
        var p = new PixelPainter(w, h);
        var tyre = new Color(0.18f, 0.18f, 0.24f);
        var glass = new Color(0.25f, 0.36f, 0.55f);
        var light = Color.Lerp(body, Color.white, 0.45f);
        var dark = Color.Lerp(body, Color.black, 0.25f);
        p.Ellipse(w / 2f, h / 2f - 4, 44, 78, new Color(0, 0, 0, 0.18f));
        foreach (float y in new[] { 118f, 40f })
        {
            p.RoundedRect(12, y, 16, 30, 6, tyre);
            p.RoundedRect(w - 12, y, 16, 30, 6, tyre);
        }
        p.Ellipse(8, 96, 7, 5, dark);
        p.Ellipse(w - 8, 96, 7, 5, dark);
        p.RoundedRect(w / 2f, h / 2f, 76, 150, 28, dark);
        p.RoundedRect(w / 2f, h / 2f + 1, 70, 144, 25, body);
        p.RoundedRect(w / 2f, h / 2f, 12, 146, 4, new Color(1, 1, 1, 0.9f));
        p.RoundedRect(w / 2f, 100, 58, 24, 9, glass);
        p.RoundedRect(w / 2f, 70, 60, 40, 12, light);
        p.RoundedRect(w / 2f, 70, 12, 40, 4, Color.white);
        p.RoundedRect(w / 2f, 41, 52, 16, 7, glass);
        p.Circle(24, 147, 7, new Color(1f, 0.93f, 0.45f));
        p.Circle(w - 24, 147, 7, new Color(1f, 0.93f, 0.45f));
        p.RoundedRect(24, 12, 14, 7, 3, new Color(0.9f, 0.2f, 0.2f));
        p.RoundedRect(w - 24, 12, 14, 7, 3, new Color(0.9f, 0.2f, 0.2f));
        return p.ToSprite(name);
    }
}
