/*
 * Holds colours as float channels for arithmetic and as byte channels, with implicit conversion
 * both ways. Constructors and operators don't clamp, so values outside 0..1 survive until a
 * conversion to bytes rounds and clamps them. Hex text is unpacked into bytes and then widened to
 * floats, while names and hue inputs build float colours directly. Both structs are plain mutable
 * values that share no state.
 */
using System.Globalization;

namespace Sprout;

/// <summary>An RGBA colour with float channels 0..1.</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>
    /// A default(Color) has all channels at 0, alpha included, so it equals clear; the
    /// constructor's alpha of 1 applies only when r, g and b are passed.
    /// </summary>
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    public static Color yellow => new(1, 0.92f, 0.016f, 1);
    public static Color cyan => new(0, 1, 1, 1);
    public static Color magenta => new(1, 0, 1, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    public static Color grey => gray;

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Alpha is scaled too, so half of opaque white is (0.5, 0.5, 0.5, 0.5); WithAlpha changes
    /// opacity alone.
    /// </summary>
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object? obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");

    /// <summary>
    /// Clamping comes before the cast because a byte can't hold results outside 0..255: a channel
    /// of 2 becomes 255. MathF.Round sends halves to the even number, so 0.5 gives 127.5 and then
    /// 128.
    /// </summary>
    public static implicit operator Color32(Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.r * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.b * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.a * 255), 0, 255));

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>Parses "#rgb", "#rrggbb", "#rrggbbaa" or a colour name (red, white, ...).</summary>
    public static bool TryParseHtmlString(string s, out Color color)
    {
        // Failure after this point leaves white in color, so only the return value tells it from a
        // parsed white.
        color = white;
        if (string.IsNullOrEmpty(s)) return false;
        if (s[0] == '#')
        {
            var hex = s.AsSpan(1);
            if (hex.Length is 3 or 4)
            {
                // Doubles each digit and parses the long form: "#f80" becomes "#ff8800", and four
                // digits become eight with alpha last. The new length is 6 or 8, so the recursion
                // goes one level deep.
                Span<char> full = stackalloc char[hex.Length * 2];
                for (int i = 0; i < hex.Length; i++) { full[2 * i] = hex[i]; full[2 * i + 1] = hex[i]; }
                return TryParseHtmlString("#" + new string(full), out color);
            }
            if (hex.Length is not (6 or 8)) return false;
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            // Makes room for an opaque alpha in the low byte, so both lengths unpack alike: FF8800
            // becomes FF8800FF.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        // Names ignore case but aren't trimmed. Some differ from the property of the same name:
        // "green" is (0, 0.5, 0), while "lime" gives the green property, and "yellow" is (1, 1,
        // 0).
        switch (s.ToLowerInvariant())
        {
            case "red": color = red; return true;
            case "green": color = new Color(0, 0.5f, 0, 1); return true;
            case "lime": color = green; return true;
            case "blue": color = blue; return true;
            case "white": color = white; return true;
            case "black": color = black; return true;
            case "yellow": color = new Color(1, 1, 0, 1); return true;
            case "cyan": case "aqua": color = cyan; return true;
            case "magenta": case "fuchsia": color = magenta; return true;
            case "grey": case "gray": color = gray; return true;
            case "orange": color = new Color(1, 0.647f, 0, 1); return true;
            case "purple": color = new Color(0.5f, 0, 0.5f, 1); return true;
            case "brown": color = new Color(0.647f, 0.165f, 0.165f, 1); return true;
            case "pink": color = new Color(1, 0.753f, 0.796f, 1); return true;
            case "navy": color = new Color(0, 0, 0.5f, 1); return true;
            case "teal": color = new Color(0, 0.5f, 0.5f, 1); return true;
            case "silver": color = new Color(0.75f, 0.75f, 0.75f, 1); return true;
            case "maroon": color = new Color(0.5f, 0, 0, 1); return true;
            case "olive": color = new Color(0.5f, 0.5f, 0, 1); return true;
            case "clear": color = clear; return true;
            default: return false;
        }
    }

    /// <summary>Hue, saturation, value (each 0..1) to a colour.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Wraps the hue into one turn, negatives included, then scales it to six sectors: -0.25
        // becomes 0.75, then 4.5.
        h = (h % 1 + 1) % 1 * 6;
        int i = (int)MathF.Floor(h);
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        // The sector picks which channel holds v, which holds p and which ramps through q or t.
        // Hue 0.25 with s = v = 1 gives i = 1, f = 0.5, q = 0.5 and p = 0, hence (0.5, 1, 0).
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}

/// <summary>An RGBA colour with byte channels.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public bool Equals(Color32 o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public override string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
