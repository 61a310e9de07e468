namespace Mindsprout.Monkey;

/// <summary>What the monkey plays: its seed, how long each game, for how long in all, which games.</summary>
public sealed class MonkeyOptions
{
    /// <summary>The seed of every draw: the monkey's inputs and the app's own random source.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Seconds of game time the monkey plays a game on each visit.</summary>
    public double SecondsPerGame { get; set; } = 10;

    /// <summary>Real minutes to keep going round the games; 0 plays every game once.</summary>
    public double Minutes { get; set; }

    /// <summary>Rounds of every game to play when no minutes are set (each round visits every game once).</summary>
    public int Rounds { get; set; } = 1;

    /// <summary>Called after each round with its number (from 1), on the menu, before the round's memory is measured.</summary>
    public Action<int>? AfterRound { get; set; }

    /// <summary>Only this game (its registry name), or every game the registry builds.</summary>
    public string? Game { get; set; }

    /// <summary>A frame that takes longer than this (real milliseconds) is counted as over budget.</summary>
    public double FrameBudgetMs { get; set; } = 50;

    /// <summary>Where the replay scripts of failed visits go (a temporary folder if not set).</summary>
    public string? OutDir { get; set; }

    /// <summary>Progress lines (a line per visit), or nothing.</summary>
    public TextWriter? Progress { get; set; }
}
