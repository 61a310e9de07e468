using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.Imposter;

/// <summary>
/// Reads the picture pairs from their list ("DI_Pictures"): a line a pair, the odd picture first and the picture
/// of the other cells second, each a picture of the set ("Animals/dog") with an optional change after a bar
/// ("Animals/dog|flip", see <see cref="DI_PictureVariants"/>). Blank lines and lines from '#' on are left out;
/// three lines make the set of one level.
/// </summary>
public static class DI_PictureList
{
    public const string Resource = "DI_Pictures";

    /// <summary>One pair as written: its line number and its two pictures.</summary>
    public readonly record struct Entry(int Line, string Odd, string Common);

    /// <summary>The pairs of the text; a line that is not two well-formed pictures is logged with its line and left out.</summary>
    public static List<Entry> Parse(string text, string file = Resource + ".csv")
    {
        var entries = new List<Entry>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int hash = lines[i].IndexOf('#');
            var line = (hash >= 0 ? lines[i][..hash] : lines[i]).Trim();
            if (line.Length == 0) continue;
            var fields = line.Split(',');
            string? problem = fields.Length != 2 ? $"{fields.Length} pictures instead of 2"
                : Problem(fields[0].Trim()) ?? Problem(fields[1].Trim());
            if (problem != null)
            {
                Debug.LogError($"[DI_PictureList] {file} line {i + 1}: {problem}; the pair is left out");
                continue;
            }
            entries.Add(new Entry(i + 1, fields[0].Trim(), fields[1].Trim()));
        }
        return entries;
    }

    private static string? Problem(string spec)
    {
        var parts = spec.Split('|');
        if (parts.Length > 2) return $"'{spec}' has more than one change";
        var path = parts[0].Split('/');
        if (path.Length != 2 || path[0].Length == 0 || path[1].Length == 0) return $"'{parts[0]}' is not a picture (Group/name)";
        if (parts.Length == 2 && !DI_PictureVariants.IsKnown(parts[1]))
            return $"'{parts[1]}' is not a change ({string.Join(", ", DI_PictureVariants.Names)})";
        return null;
    }

    /// <summary>The pictures of the pairs, odd first (an even-length list); a pair whose picture is missing is logged and left out.</summary>
    public static Sprite?[] Load(List<Entry> entries, string file = Resource + ".csv")
    {
        var sprites = new List<Sprite?>(entries.Count * 2);
        foreach (var e in entries)
        {
            var odd = Picture(e.Odd);
            var common = Picture(e.Common);
            if (odd == null || common == null)
            {
                Debug.LogError($"[DI_PictureList] {file} line {e.Line}: the picture {(odd == null ? e.Odd : e.Common)} is missing; the pair is left out");
                continue;
            }
            sprites.Add(odd);
            sprites.Add(common);
        }
        return sprites.ToArray();
    }

    /// <summary>The shipped pairs' pictures.</summary>
    public static Sprite?[] LoadShipped()
    {
        var text = Resources.Load<TextAsset>(Resource);
        if (text == null)
        {
            Debug.LogError($"[DI_PictureList] {Resource}.csv is missing; the game plays its built-in shapes");
            return Array.Empty<Sprite?>();
        }
        return Load(Parse(text.text));
    }

    /// <summary>The picture of a spec, changed as it says; null when the picture is missing.</summary>
    public static Sprite? Picture(string spec)
    {
        var parts = spec.Split('|');
        var picture = GameKit.Picture(parts[0]);
        if (picture == null || parts.Length < 2) return picture;
        // Every win reloads the scene: the changed copies are made once and kept.
        return GameKit.Drawn("di_" + spec, () =>
        {
            var tex = picture.texture;
            var px = DI_PictureVariants.Apply(parts[1], tex.GetPixels32(), tex.width, tex.height);
            return Sprite.FromPixels(tex.width, tex.height, px, spec, picture.pixelsPerUnit);
        });
    }
}
