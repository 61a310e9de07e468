using System.Globalization;
using System.Text.Json;

namespace Mindsprout.Tests.Fuzz;

/// <summary>One generated file: its text, the fragments its reading must log (one per bad value), what must come through.</summary>
public class FuzzCase
{
    public string Text = "";
    public readonly List<string> Reports = new();
    /// <summary>Checks of the values that must be kept, given a way to read one back by name.</summary>
    public readonly List<(string Name, object? Expected)> Kept = new();

    public override string ToString() => Text.Length > 600 ? Text[..600] + " ..." : Text;

    /// <summary>A value as JSON text.</summary>
    public static string Json(object? v) => JsonSerializer.Serialize(v);

    public static string Inv(double d) => d.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Text a child's data or a setting might hold: letters, spaces, quotes, accents, now and then an emoji.</summary>
    public static string SomeText(Random r)
    {
        string[] bits = { "a", "Zoë", " ", "\"", "\\", "ñ", "/", "x y", "😀", "é", "1", "," };
        var n = r.Next(0, 5);
        var s = "";
        for (int i = 0; i < n; i++) s += bits[r.Next(bits.Length)];
        return s;
    }

    public static T Pick<T>(Random r, params T[] items) => items[r.Next(items.Length)];
}
