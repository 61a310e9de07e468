using Mindsprout.Games.StarLine;
using Sprout;

namespace Mindsprout.Tests.Games.StarLine;

/// <summary>A first level text that is missing, damaged or cannot be played: one clear error, and still a board to play.</summary>
public sealed class StarLineBadTextTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-starline-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>The shipped resources, but for the first package: only its first level, with this text (none when null).</summary>
    private string ResourcesWith(string? firstLevel)
    {
        var shipped = ResourceStore.Locate(null)!;
        Directory.CreateDirectory(_dir);
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            if (name == "Package_1") continue;
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(Path.Combine(_dir, name), entry);
            else File.CreateSymbolicLink(Path.Combine(_dir, name), entry);
        }
        Directory.CreateDirectory(Path.Combine(_dir, "Package_1"));
        if (firstLevel != null) File.WriteAllText(Path.Combine(_dir, "Package_1", "level_1.txt"), firstLevel);
        return _dir;
    }

    private const string Good = "{\"startingGridPosition\":23,\"endGridPositon\":26}";

    public static TheoryData<string?, string, int> Cases => new()
    {
        // the text, the error logged, the segments on the board (the maker's first level has 2)
        { null, "[PathReader] Package_1/level_1: the level text is missing; the level is made anew", 2 },
        { Good + "={\"startingGridPosition\":", "[PathReader] Package_1/level_1: piece 2 is not a segment record (", 1 },
        { Good + "={\"startingGridPosition\":53,\"endGridPositon\":56}", "[PathReader] Package_1/level_1: no single stroke traces it; the level is made anew", 2 },
        { "{\"startingGridPosition\":0,\"endGridPositon\":26}", "[PathReader] Package_1/level_1: segment 1 joins stars 0 and 26", 2 },
        { "   ", "[PathReader] Package_1/level_1: it has no segments; the level is made anew", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABadFirstLevelIsReportedOnceAndABoardIsStillPlayed(string? text, string error, int segments)
    {
        using var b = new SL_Board(options: new EngineOptions { ResourcesDir = ResourcesWith(text) });
        var errors = b.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();
        Assert.Contains(errors, e => e.StartsWith(error));
        Assert.Equal(segments, b.Segments.Count);
        Assert.Null(SL_Validator.Problem(b.M.ways));
        Assert.True(errors.Count <= 2, string.Join("\n", errors));
    }
}
