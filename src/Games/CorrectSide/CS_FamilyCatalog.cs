/*
 * Builds the picture families from which a level draws its kinds. Create fills each family through
 * one of four builders, and a kind is simply an index that must mean the same picture in all three
 * of a family's arrays. Object, animal, fruit and food pictures are loaded by name and their juice
 * colour is averaged from the pixels; butterflies, shapes and swatches are recoloured from
 * Palette, which also gives their juice. Recolouring and averaging go through MadeOnce, keyed by
 * texture and, for recolouring, colour, so calling Create again reuses those results.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using System.Runtime.CompilerServices;
using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>CorrectSide's seven families: their pictures, machine icons and juice colours.</summary>
public static class CS_FamilyCatalog
{
    /// <summary>Width of a queue picture in world units at scale 1.</summary>
    public const float PictureWorldWidth = 9f;

    /// <summary>
    /// Position in the list is the kind's index, and each name must match a picture in the folder
    /// that Create passes along.
    /// </summary>
    private static readonly string[] Objects = { "ball", "balloon", "gift", "star", "heart", "crown", "kite", "bell", "umbrella", "teddy" };
    private static readonly string[] Animals = { "cat", "dog", "cow", "pig", "lion", "frog", "panda", "rabbit", "monkey", "penguin" };
    private static readonly string[] Fruits = { "apple", "banana", "grapes", "orange", "strawberry", "watermelon", "pear", "cherries", "pineapple", "lemon" };
    private static readonly string[] Food = { "pizza", "burger", "cake", "donut", "icecream", "cookie", "fries", "hotdog", "cupcake", "popcorn" };

    /// <summary>Bright, clearly different colours (for butterflies, shapes and swatches).</summary>
    public static readonly Color[] Palette =
    {
        new(0.93f, 0.2f, 0.22f), new(1f, 0.55f, 0.1f), new(1f, 0.85f, 0.1f), new(0.25f, 0.75f, 0.25f),
        new(0.2f, 0.5f, 0.95f), new(0.6f, 0.3f, 0.85f), new(1f, 0.45f, 0.7f), new(0.55f, 0.33f, 0.18f),
    };

    /// <summary>The seven families, in the order of their enumeration.</summary>
    public static CS_Familiy[] Create() => new[]
    {
        FromPictures(CS_Families.Objects, "Objects", Objects),
        Tinted(CS_Families.Butterflies, GameKit.Picture("Animals/butterfly")),
        FromPictures(CS_Families.Animals, "Animals", Animals),
        Shapes(),
        Swatches(),
        FromPictures(CS_Families.Fruits, "Fruits", Fruits),
        FromPictures(CS_Families.Food, "Food", Food),
    };

    /// <summary>
    /// A picture that comes back null keeps its slot, so later kinds do not shift and Count stays
    /// the same. Its juice then falls back to the palette, wrapping round: kind 8 takes colour 8 %
    /// 8 = 0.
    /// </summary>
    private static CS_Familiy FromPictures(CS_Families kind, string folder, string[] names)
    {
        var f = New(kind, names.Length);
        for (int i = 0; i < names.Length; i++)
        {
            var pic = GameKit.Picture(folder + "/" + names[i]);
            f.spriteJuice_[i] = pic;
            f.sprites_[i] = GameKit.WorldSprite(pic, PictureWorldWidth);
            f.colorWaterfall_[i] = pic != null ? JuiceColour(pic.texture) : Palette[i % Palette.Length];
        }
        return f;
    }

    /// <summary>
    /// Makes one kind per palette colour from a single picture. Without the picture the family
    /// still has its full count and juice colours, only with null icons.
    /// </summary>
    private static CS_Familiy Tinted(CS_Families kind, Sprite? picture)
    {
        var f = New(kind, Palette.Length);
        for (int i = 0; i < Palette.Length; i++)
        {
            var pic = picture != null ? Tint(picture, Palette[i]) : null;
            f.spriteJuice_[i] = pic;
            f.sprites_[i] = GameKit.WorldSprite(pic, PictureWorldWidth);
            f.colorWaterfall_[i] = Palette[i];
        }
        return f;
    }

    /// <summary>
    /// Palette is indexed without wrapping here, so GameShapes.Count must not exceed the palette's
    /// length.
    /// </summary>
    private static CS_Familiy Shapes()
    {
        var f = New(CS_Families.Shapes, GameShapes.Count);
        for (int i = 0; i < GameShapes.Count; i++)
        {
            var pic = Coloured(GameShapes.White(i), Palette[i]);
            f.spriteJuice_[i] = pic;
            f.sprites_[i] = GameKit.WorldSprite(pic, PictureWorldWidth);
            f.colorWaterfall_[i] = Palette[i];
        }
        return f;
    }

    private static CS_Familiy Swatches()
    {
        // A paint blob: a round drop with a small splash beside it.
        var blob = GameKit.Drawn("CS_swatch", () => GameKit.ShapeSprite("swatch", 128, (u, v) =>
            u * u + v * v < 0.6f || (u - 0.62f) * (u - 0.62f) + (v + 0.55f) * (v + 0.55f) < 0.05f ||
            (u + 0.7f) * (u + 0.7f) + (v - 0.5f) * (v - 0.5f) < 0.03f));
        var f = New(CS_Families.Colors, Palette.Length);
        for (int i = 0; i < Palette.Length; i++)
        {
            var pic = Coloured(blob, Palette[i]);
            f.spriteJuice_[i] = pic;
            f.sprites_[i] = GameKit.WorldSprite(pic, PictureWorldWidth);
            f.colorWaterfall_[i] = Palette[i];
        }
        return f;
    }

    /// <summary>
    /// Sizes all three arrays alike, so one kind index is valid in each; the builders then fill
    /// every slot.
    /// </summary>
    private static CS_Familiy New(CS_Families kind, int n) => new()
    {
        family_ = kind,
        sprites_ = new Sprite?[n],
        spriteJuice_ = new Sprite?[n],
        colorWaterfall_ = new Color[n],
    };

    /// <summary>A copy of a picture recoloured to a tint, keeping its light and shade (made once a run).</summary>
    public static Sprite Tint(Sprite picture, Color tint) =>
        MadeOnce.Get(("CorrectSide/tint", picture.texture, tint), () => MakeTint(picture, tint));

    private static Sprite MakeTint(Sprite picture, Color tint)
    {
        var src = picture.texture.GetPixels32();
        // Starting above zero keeps the division below defined for a fully black or transparent
        // picture.
        float max = 0.01f;
        foreach (var p in src) if (p.a > 128) max = MathF.Max(max, Luma(p));
        var px = new Color32[src.Length];
        for (int i = 0; i < src.Length; i++)
        {
            var p = src[i];
            // Brightness is relative to the brightest mostly opaque pixel: black gives 0.25, that
            // brightest pixel 0.25 + 0.95 = 1.2. The channels are capped at 1 afterwards, so
            // highlights may lose some tint.
            float l = Math.Clamp(0.25f + 0.95f * Luma(p) / max, 0, 1.2f);
            px[i] = new Color(Math.Min(1, tint.r * l), Math.Min(1, tint.g * l), Math.Min(1, tint.b * l), p.a / 255f);
        }
        return Make(picture.texture.width, picture.texture.height, px, "tinted");
    }

    private static Sprite Coloured(Sprite white, Color c) =>
        MadeOnce.Get(("CorrectSide/coloured", white.texture, c), () => MakeColoured(white, c));

    /// <summary>
    /// Only the source's alpha is used; its own colours are ignored, so the input acts as a
    /// stencil.
    /// </summary>
    private static Sprite MakeColoured(Sprite white, Color c)
    {
        var src = white.texture.GetPixels32();
        var px = new Color32[src.Length];
        int w = white.texture.width, h = white.texture.height;
        for (int i = 0; i < src.Length; i++)
        {
            // A soft highlight at the top left makes flat shapes look like shiny stickers.
            float x = (i % w) / (float)w - 0.35f, y = (i / w) / (float)h - 0.68f;
            // Shine peaks at 0.45 in the highlight's centre and reaches zero about 0.27 of the
            // picture's size away. A channel of 0.2 becomes 0.2 + 0.8 * 0.45 = 0.56 at the centre.
            float shine = MathF.Max(0, 1 - (x * x + y * y) * 14) * 0.45f;
            px[i] = new Color(c.r + (1 - c.r) * shine, c.g + (1 - c.g) * shine, c.b + (1 - c.b) * shine, src[i].a / 255f);
        }
        return Make(w, h, px, "coloured");
    }

    private static Sprite Make(int w, int h, Color32[] px, string name) => Sprite.FromPixels(w, h, px, name, w);

    private static float Luma(Color32 p) => (p.r * 0.299f + p.g * 0.587f + p.b * 0.114f) / 255f;

    /// <summary>The picture's average colour, made a little more vivid, for its juice (worked out once a run).</summary>
    public static Color JuiceColour(Texture2D tex) =>
        MadeOnce.Get(("CorrectSide/juice", tex), () => new StrongBox<Color>(AverageColour(tex))).Value;

    private static Color AverageColour(Texture2D tex)
    {
        var px = tex.GetPixels32();
        double r = 0, g = 0, b = 0;
        int n = 0;
        foreach (var p in px)
        {
            // Transparent and soft edge pixels would pull the average towards colours that are
            // barely seen.
            if (p.a < 200) continue;
            // Dark outlines would make every juice muddy.
            if (p.r + p.g + p.b < 120) continue;
            r += p.r; g += p.g; b += p.b; n++;
        }
        // With no pixel left to average, a fixed orange avoids dividing by zero.
        if (n == 0) return new Color(1, 0.6f, 0.2f);
        var c = new Color((float)(r / n / 255), (float)(g / n / 255), (float)(b / n / 255));
        float grey = (c.r + c.g + c.b) / 3;
        // Pushes each channel half as far again from the grey mean: (0.8, 0.5, 0.2) has grey 0.5
        // and becomes (0.95, 0.5, 0.05). Clamping keeps strong colours in range.
        return new Color(Math.Clamp(grey + (c.r - grey) * 1.5f, 0, 1), Math.Clamp(grey + (c.g - grey) * 1.5f, 0, 1), Math.Clamp(grey + (c.b - grey) * 1.5f, 0, 1));
    }
}
