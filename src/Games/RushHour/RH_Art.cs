using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RushHour;

/// <summary>RushHour's pictures drawn in code: cars and trucks seen from above, nose to the right, in bright colours.</summary>
public static class RH_Art
{
    /// <summary>The red car's colour.</summary>
    public static readonly Color PlayerColour = new(0.93f, 0.25f, 0.3f);

    /// <summary>The other pieces' colours, taken in turn by their index.</summary>
    public static readonly Color[] Colours =
    {
        new(0.25f, 0.55f, 0.95f), new(1f, 0.78f, 0.2f), new(0.3f, 0.75f, 0.4f), new(0.65f, 0.4f, 0.9f),
        new(1f, 0.55f, 0.2f), new(0.2f, 0.75f, 0.8f), new(0.95f, 0.5f, 0.75f),
    };

    /// <summary>Shows the piece's picture on its object's "Body": the red car, or a car or truck in the colour of its index.</summary>
    public static void Paint(RectTransform piece, RH_Piece p)
    {
        var body = piece.Find("Body")?.GetComponent<Image>();
        if (body == null) return;
        body.sprite = p.type_ switch
        {
            RH_PieceType.PLAYER => Player,
            RH_PieceType.SHORT => Car(p.index_ % Colours.Length),
            _ => Truck(p.index_ % Colours.Length),
        };
        body.color = Color.white;
    }

    public static Sprite Player => GameKit.Drawn("RH_player", () => Vehicle("RH_player", 2, PlayerColour, stripes: true));

    public static Sprite Car(int colour) => GameKit.Drawn("RH_car" + colour, () => Vehicle("RH_car" + colour, 2, Colours[colour], stripes: false));

    public static Sprite Truck(int colour) => GameKit.Drawn("RH_truck" + colour, () => Vehicle("RH_truck" + colour, 3, Colours[colour], stripes: false));

    /// <summary>
    /// A vehicle from above, one cell tall and <paramref name="cells"/> long, nose to the right: wheels, a rounded body
    /// with a darker rim, the windscreen, lights; a truck has its cab at the front and a load box behind.
    /// </summary>
    private static Sprite Vehicle(string name, int cells, Color body, bool stripes)
    {
        const int cell = 128;
        int w = cells * cell, h = cell;
        var p = new PixelPainter(w, h);
        var tyre = new Color(0.2f, 0.2f, 0.26f);
        var glass = new Color(0.3f, 0.42f, 0.62f);
        var rim = Color.Lerp(body, Color.black, 0.28f);
        var light = Color.Lerp(body, Color.white, 0.4f);
        float cy = h / 2f;
        p.RoundedRect(w / 2f, cy - 5, w - 18, h - 22, 34, new Color(0, 0, 0, 0.16f));
        foreach (float x in cells == 2 ? new[] { 58f, w - 58f } : new[] { 60f, 190f, w - 62f })
        {
            p.RoundedRect(x, 16, 38, 18, 7, tyre);
            p.RoundedRect(x, h - 16, 38, 18, 7, tyre);
        }
        p.RoundedRect(w / 2f, cy, w - 20, h - 30, 32, rim);
        if (cells == 2)
        {
            p.RoundedRect(w / 2f, cy, w - 28, h - 38, 28, body);
            p.RoundedRect(w / 2f - 6, cy, 96, h - 58, 20, light);
            p.RoundedRect(w / 2f + 58, cy, 26, h - 56, 10, glass);
            p.RoundedRect(w / 2f - 62, cy, 18, h - 60, 8, glass);
            // The child's car has racing stripes along its roof.
            if (stripes)
            {
                p.RoundedRect(w / 2f - 6, cy - 11, 120, 9, 4, Color.white);
                p.RoundedRect(w / 2f - 6, cy + 11, 120, 9, 4, Color.white);
            }
        }
        else
        {
            // The load box behind, the cab in front.
            p.RoundedRect(w / 2f - 50, cy, w - 128, h - 38, 18, body);
            p.RoundedRect(w / 2f - 50, cy, w - 150, h - 62, 12, light);
            for (int i = 0; i < 3; i++) p.RoundedRect(60 + 70 * i, cy, 8, h - 66, 3, Color.Lerp(body, Color.white, 0.15f));
            p.RoundedRect(w - 62, cy, 88, h - 38, 26, body);
            p.RoundedRect(w - 44, cy, 24, h - 60, 9, glass);
        }
        p.Circle(w - 20, 30, 8, new Color(1f, 0.95f, 0.55f));
        p.Circle(w - 20, h - 30, 8, new Color(1f, 0.95f, 0.55f));
        p.RoundedRect(17, 32, 8, 16, 3, new Color(0.9f, 0.2f, 0.2f));
        p.RoundedRect(17, h - 32, 8, 16, 3, new Color(0.9f, 0.2f, 0.2f));
        return p.ToSprite(name);
    }
}
