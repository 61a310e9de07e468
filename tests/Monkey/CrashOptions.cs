namespace Mindsprout.Monkey;

/// <summary>How the crash test kills: its seed, how many kills, which program saves.</summary>
public sealed class CrashOptions
{
    public int Seed { get; set; } = 1;

    /// <summary>How many times the saving app is killed.</summary>
    public int Kills { get; set; } = 50;

    /// <summary>Longest wait, in milliseconds, between the app being ready and the kill.</summary>
    public int MaxDelayMs { get; set; } = 300;

    /// <summary>The program that saves (this tool's own assembly, run by dotnet, unless set).</summary>
    public string? SaverDll { get; set; }

    /// <summary>Progress lines, or nothing.</summary>
    public TextWriter? Progress { get; set; }
}
