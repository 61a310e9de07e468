using System.Globalization;
using System.Text;

namespace Mindsprout.Monkey;

/// <summary>What the crash test found over its kills: torn files, values that went back, files left to pile up.</summary>
public sealed class CrashReport
{
    public int Seed { get; init; }
    public int Kills { get; set; }
    /// <summary>Saves the app said had returned, over every run.</summary>
    public int Saves { get; set; }
    /// <summary>Kills that left a half-written temporary file (the kill came during a write).</summary>
    public int KilledMidWrite { get; set; }
    public int TornFiles { get; set; }
    public int LostValues { get; set; }
    public int LeftoverFiles { get; set; }
    public List<string> Findings { get; } = new();
    public TimeSpan Duration { get; set; }

    public bool Failed => Findings.Count > 0;

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"crash test seed {Seed}: {Kills} kills, {Saves} saves returned, {KilledMidWrite} kills during a write, {TornFiles} torn files, {LostValues} lost values, {LeftoverFiles} files left over, in {Duration.TotalSeconds:0.0} s"));
        foreach (var f in Findings) sb.AppendLine("  " + f);
        return sb.ToString();
    }
}
