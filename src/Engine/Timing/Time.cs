namespace Sprout;

/// <summary>Game and real clocks of the current frame.</summary>
public static class Time
{
    private static float _timeScale = 1f;

    /// <summary>Game time since start-up, scaled by timeScale.</summary>
    public static float time => (float)timeAsDouble;
    public static double timeAsDouble { get; internal set; }
    /// <summary>Game time of this frame (scaled; 0 while timeScale is 0).</summary>
    public static float deltaTime { get; internal set; }
    /// <summary>Unscaled time at the start of this frame.</summary>
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static double unscaledTimeAsDouble { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Real seconds since the engine started, read now.</summary>
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    public static double realtimeSinceStartupAsDouble => EngineHost.Current is { } h ? h.Clock.Now - h.ClockStart : 0;
    /// <summary>Length of a fixed step in game seconds.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; internal set; }
    /// <summary>Longest frame the game clock accepts; longer stalls are cut to this.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    public static int frameCount { get; internal set; }
    /// <summary>Game time since the active scene was loaded.</summary>
    public static float timeSinceLevelLoad => (float)(timeAsDouble - LevelLoadTime);
    internal static double LevelLoadTime;
    internal static bool InFixedStep;

    /// <summary>Scale of game time: 1 normal, 0 paused.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Wall-clock date and time in UTC, from the engine clock.</summary>
    public static DateTime UtcNow => EngineHost.Current?.Clock.UtcNow ?? DateTime.UtcNow;

    /// <summary>Wall-clock date and time on the user's own calendar (the clock's local time zone).</summary>
    public static DateTime LocalNow
    {
        get
        {
            var clock = EngineHost.Current?.Clock;
            return clock == null ? DateTime.Now : TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.LocalZone);
        }
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        timeAsDouble = 0;
        deltaTime = 0;
        unscaledTimeAsDouble = 0;
        unscaledDeltaTime = 0;
        fixedDeltaTime = 0.02f;
        fixedTime = 0;
        maximumDeltaTime = 1f / 3f;
        frameCount = 0;
        LevelLoadTime = 0;
        InFixedStep = false;
    }
}
