using System.Globalization;
using System.Text;

namespace Mindsprout.Monkey;

/// <summary>What a monkey run met: visits, inputs, exceptions, error lines, slow frames, memory, games it could not leave.</summary>
public sealed class MonkeyReport
{
    /// <summary>One problem of one visit, with the script that replays the visit.</summary>
    public sealed record Finding(string Kind, string Game, int Visit, string Text, string? Script);

    public int Seed { get; init; }
    public int Visits { get; set; }
    public HashSet<string> GamesPlayed { get; } = new(StringComparer.Ordinal);
    public int Inputs { get; set; }
    public long Frames { get; set; }
    public int FramesOverBudget { get; set; }
    public double WorstFrameMs { get; set; }
    public string WorstFrameScene { get; set; } = "";
    public List<Finding> Findings { get; } = new();
    public double ManagedMbStart { get; set; }
    public double ManagedMbEnd { get; set; }
    /// <summary>Managed bytes still reachable after a full collection at the end of each round of every game.</summary>
    public List<long> ManagedBytesAfterRound { get; } = new();
    public double ResidentMbStart { get; set; }
    public double ResidentMbEnd { get; set; }
    public double ResidentMbMax { get; set; }
    public TimeSpan Duration { get; set; }

    public int Exceptions => Findings.Count(f => f.Kind == "exception");
    public int ErrorLines => Findings.Count(f => f.Kind == "error");

    /// <summary>Any exception, error line, game the back key could not leave or frame that never ended.</summary>
    public bool Failed => Findings.Count > 0;

    /// <summary>The figures in a few lines, then every finding with its replay.</summary>
    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine(string.Create(c, $"monkey seed {Seed}: {Visits} visits of {GamesPlayed.Count} games, {Inputs} inputs, {Frames} frames in {Duration.TotalSeconds:0.0} s"));
        sb.AppendLine(string.Create(c, $"  exceptions {Exceptions}, error lines {ErrorLines}, other findings {Findings.Count - Exceptions - ErrorLines}"));
        sb.AppendLine(string.Create(c, $"  frames over budget {FramesOverBudget}, worst {WorstFrameMs:0.0} ms ({WorstFrameScene})"));
        sb.AppendLine(string.Create(c, $"  managed memory {ManagedMbStart:0.0} MB at start, {ManagedMbEnd:0.0} MB at the end; resident {ResidentMbStart:0.0} MB at start, {ResidentMbEnd:0.0} MB at the end, {ResidentMbMax:0.0} MB at most"));
        if (ManagedBytesAfterRound.Count > 1)
        {
            var r = ManagedBytesAfterRound;
            int mid = r.Count / 2;
            sb.AppendLine(string.Create(c, $"  managed after a full collection: {r[0] / 1024.0:0} KB after round 1, {r[mid - 1] / 1024.0:0} KB after round {mid}, {r[^1] / 1024.0:0} KB after round {r.Count}"));
        }
        foreach (var f in Findings)
        {
            sb.AppendLine($"  {f.Kind} in {f.Game} (visit {f.Visit}): {f.Text}");
            if (f.Script != null) sb.AppendLine($"    replay: its inputs are in {f.Script}; the whole run again: dotnet run --project tests/Monkey -- monkey --seed {Seed}");
        }
        return sb.ToString();
    }
}
