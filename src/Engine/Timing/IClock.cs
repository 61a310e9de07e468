namespace Sprout;

/// <summary>The one source of real time the engine reads; tests inject a manual clock.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed origin; never goes backwards.</summary>
    double Now { get; }

    /// <summary>Wall-clock date and time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The time zone the user's calendar is in.</summary>
    TimeZoneInfo LocalZone => TimeZoneInfo.Local;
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

    /// <summary>Starts at utcStart (1 June 2026, noon, by default) in the given time zone (UTC by default).</summary>
    public ManualClock(DateTime? utcStart = null, TimeZoneInfo? localZone = null)
    {
        _utcStart = utcStart ?? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        LocalZone = localZone ?? TimeZoneInfo.Utc;
    }

    public double Now => _now;
    public DateTime UtcNow => _utcStart.AddSeconds(_now);
    public TimeZoneInfo LocalZone { get; }

    public void Advance(double seconds)
    {
        if (seconds > 0) _now += seconds;
    }
}
