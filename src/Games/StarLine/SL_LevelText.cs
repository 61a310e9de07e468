using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// The level texts: "Package_{package}/level_{level}" (both from 1), each a list of segment records in JSON separated
/// by '='. Reading trims the whole text, splits it at every '=' and reads each piece by field name; a piece that is
/// not a record is reported and left out.
/// </summary>
public static class SL_LevelText
{
    /// <summary>Packages, and levels in each.</summary>
    public const int Packages = 6, LevelsPerPackage = 50;

    /// <summary>Every shipped level.</summary>
    public const int Count = Packages * LevelsPerPackage;

    /// <summary>The resource name of a level text, from its 1-based package and level.</summary>
    public static string ResourceName(int world, int levelInWorld) =>
        string.Format(CultureInfo.InvariantCulture, "Package_{0}/level_{1}", world, levelInWorld);

    /// <summary>The resource name of a 0-based level number below <see cref="Count"/>.</summary>
    public static string ResourceName(int levelNumber) =>
        ResourceName(levelNumber / LevelsPerPackage + 1, levelNumber % LevelsPerPackage + 1);

    /// <summary>
    /// The records of a level text, in its order. Each piece that is not a record is described in
    /// <paramref name="problems"/> (naming <paramref name="source"/> and the piece) and left out.
    /// </summary>
    public static List<Ways> Read(string text, string source, List<string> problems)
    {
        var ways = new List<Ways>();
        var pieces = text.Trim().Split('=');
        for (int i = 0; i < pieces.Length; i++)
        {
            var way = ReadPiece(pieces[i], out string? problem);
            if (way != null) ways.Add(way);
            else problems.Add($"{source}: piece {i + 1} is not a segment record ({problem})");
        }
        return ways;
    }

    private static Ways? ReadPiece(string piece, out string? problem)
    {
        problem = null;
        JsonDocument doc;
        try { doc = JsonDocument.Parse(piece); }
        catch (JsonException e)
        {
            problem = piece.Trim().Length == 0 ? "it is empty" : e.Message;
            return null;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return null;
            }
            var way = new Ways();
            foreach (var p in root.EnumerateObject())
            {
                switch (p.Name)
                {
                    case nameof(Ways.startingGridPosition): way.startingGridPosition = Int(p, ref problem); break;
                    case nameof(Ways.endGridPositon): way.endGridPositon = Int(p, ref problem); break;
                    case nameof(Ways.solutionPosition): way.solutionPosition = Int(p, ref problem); break;
                    case nameof(Ways.pathTag): way.pathTag = Int(p, ref problem); break;
                    case nameof(Ways.direction): way.direction = Int(p, ref problem); break;
                    // Carried only: a value of another kind is no reason to lose the segment.
                    case nameof(Ways.solutions): way.solutions = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null; break;
                }
            }
            return problem == null ? way : null;
        }
    }

    private static int Int(JsonProperty p, ref string? problem)
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v)) return v;
        problem ??= $"\"{p.Name}\" is {p.Value.GetRawText()}, not a whole number";
        return 0;
    }

    /// <summary>A level text of the records: one record a line, the lines joined by '='.</summary>
    public static string Write(IReadOnlyList<Ways> ways)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < ways.Count; i++)
        {
            var w = ways[i];
            if (i > 0) sb.Append("=\n");
            sb.Append(CultureInfo.InvariantCulture,
                $"{{\"startingGridPosition\":{w.startingGridPosition},\"endGridPositon\":{w.endGridPositon},\"solutionPosition\":{w.solutionPosition},\"pathTag\":{w.pathTag},\"direction\":{w.direction},\"solutions\":");
            sb.Append('"').Append(JsonEncodedText.Encode(w.solutions ?? "").ToString()).Append("\"}");
        }
        sb.Append('\n');
        return sb.ToString();
    }
}
