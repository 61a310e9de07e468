using System.Text.Json;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// The level file: JSON records separated by ";" (a line break may follow each ";"). Every piece that reads as a
/// record is kept in file order; a piece that is empty or cannot be read is reported, naming the file, the piece and
/// its line, and skipped, so one damaged record costs only itself.
/// </summary>
public sealed class LevelRecords
{
    /// <summary>The shipped level file's resource name.</summary>
    public const string ResourcePath = "Json/LevelsData";

    /// <summary>Past the last record a stored level plays a random record from this one on.</summary>
    public const int FirstRandomRecord = 30;

    private readonly List<LevelData> _records;

    private LevelRecords(List<LevelData> records) => _records = records;

    /// <summary>The records read, in file order.</summary>
    public IReadOnlyList<LevelData> Records => _records;

    /// <summary>How many records were read.</summary>
    public int Count => _records.Count;

    /// <summary>Reads the records of a level file's text; <paramref name="source"/> names the file in the reports.</summary>
    public static LevelRecords Parse(string text, string source = ResourcePath)
    {
        var records = new List<LevelData>();
        int start = 0, piece = 0, line = 1;
        while (start <= text.Length)
        {
            int end = text.IndexOf(';', start);
            if (end < 0) end = text.Length;
            piece++;
            var body = text.AsSpan(start, end - start);
            int firstLine = line + Leading(body);
            if (body.IsWhiteSpace())
            {
                // A ";" after the last record leaves an empty piece behind it: nothing lost, so no report.
                if (end < text.Length || piece == 1)
                    Debug.LogError($"[DrawGame] {source}: record {piece} (line {firstLine}) is empty; skipped");
            }
            else Read(body.ToString(), source, piece, firstLine, records);
            line += body.Count('\n');
            start = end + 1;
        }
        return new LevelRecords(records);
    }

    private static int Leading(ReadOnlySpan<char> body)
    {
        int n = 0;
        foreach (char c in body)
        {
            if (c == '\n') n++;
            else if (!char.IsWhiteSpace(c)) break;
        }
        return n;
    }

    private static void Read(string json, string source, int piece, int line, List<LevelData> into)
    {
        try
        {
            var record = JsonSerializer.Deserialize(json, LevelDataJson.Default.LevelData);
            if (record == null) Debug.LogError($"[DrawGame] {source}: record {piece} (line {line}) is not a level record; skipped");
            else into.Add(Sanitised(record));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError($"[DrawGame] {source}: record {piece} (line {line}) cannot be read ({e.Message}); skipped");
        }
    }

    // A "null" written for a list or a nested object reads as null: treat it as empty, so the builder never meets one.
    private static LevelData Sanitised(LevelData r)
    {
        r.hintData ??= new HintData();
        r.listObstacleData ??= new List<ObstacleData>();
        r.listObstacleData.RemoveAll(o => o == null);
        foreach (var o in r.listObstacleData) o.id ??= "";
        r.solution ??= new List<float[]>();
        r.solution.RemoveAll(s => s == null);
        return r;
    }

    /// <summary>The shipped level file, read once a run; empty (and reported) when it is missing.</summary>
    public static LevelRecords LoadShipped() => MadeOnce.Get("DrawGame/levels", () =>
    {
        var asset = Resources.Load<TextAsset>(ResourcePath);
        if (asset == null)
        {
            Debug.LogError($"[DrawGame] The level file {ResourcePath} is missing; no level can be built");
            return new LevelRecords(new List<LevelData>());
        }
        return Parse(asset.text);
    });

    /// <summary>The first record bearing the number, or null.</summary>
    public LevelData? Find(int levelNumber)
    {
        foreach (var r in _records)
            if (r.levelNumber == levelNumber) return r;
        return null;
    }

    /// <summary>
    /// The record played when the chosen number has none: the nearest number below it, else the nearest above; null
    /// for a file without records.
    /// </summary>
    public LevelData? Nearest(int levelNumber)
    {
        LevelData? below = null, above = null;
        foreach (var r in _records)
        {
            if (r.levelNumber < levelNumber && (below == null || r.levelNumber > below.levelNumber)) below = r;
            if (r.levelNumber > levelNumber && (above == null || r.levelNumber < above.levelNumber)) above = r;
        }
        return below ?? above;
    }

    /// <summary>
    /// What a stored level (0-based) plays for a file of <paramref name="count"/> records: record level + 1, and past
    /// the last one a random record from 30 to count − 1. A file of 30 records or fewer draws from all of them, so the
    /// draw always names a record that is there.
    /// </summary>
    public static PastLastLevel PastEndFor(int count) =>
        count > FirstRandomRecord
            ? new PastLastLevel(count, FirstRandomRecord - 1, count - 2)
            : new PastLastLevel(count, 0, Math.Max(0, count - 1));
}
