namespace Sprout;

/// <summary>The one source of real time the engine reads; tests inject a manual clock.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed origin; never goes backwards.</summary>
    double Now { get; }

    /// <summary>Wall-clock date and time in UTC.</summary>
    DateTime UtcNow { get; }
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only when told to, so tests run frames with exact times.</summary>
public sealed class ManualClock : IClock
{
    private double _now;
    private readonly DateTime _utcStart;

    public ManualClock(DateTime? utcStart = null)
    {
        _utcStart = utcStart ?? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    public double Now => _now;
    public DateTime UtcNow => _utcStart.AddSeconds(_now);

    public void Advance(double seconds)
    {
        if (seconds > 0) _now += seconds;
    }
}
