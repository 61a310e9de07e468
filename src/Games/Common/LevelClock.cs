using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// A level's clock on game time: started with an optional limit, paused and resumed, read as time used or time
/// left. Game time stands still while help holds the game, so help is not counted unless the clock is told to
/// count it; either way a stretch of help is counted once at most.
/// </summary>
public sealed class LevelClock
{
    private double _start, _stored, _helpGameStart, _helpRealStart;
    private bool _running, _paused, _inHelp;

    /// <summary>Time spent in help counts as play time (its real length is added when help closes).</summary>
    public bool CountsHelpTime { get; set; }

    /// <summary>The limit given at the start, in seconds (0 when the clock has none).</summary>
    public float Limit { get; private set; }

    /// <summary>Started and not yet stopped.</summary>
    public bool IsRunning => _running;

    /// <summary>Held by <see cref="Pause"/>.</summary>
    public bool IsPaused => _paused;

    /// <summary>Seconds counted since the start (frozen once stopped).</summary>
    public float Elapsed => (float)(_stored + (_running && !_paused ? Now - _start : 0));

    /// <summary>Seconds left of the limit; negative once it has passed.</summary>
    public float Remaining => Limit - Elapsed;

    private static double Now => Time.timeAsDouble;

    /// <summary>Starts counting from 0 with a limit (0 for none).</summary>
    public void Start(float limit = 0)
    {
        Limit = limit;
        _stored = 0;
        _start = Now;
        _running = true;
        _paused = false;
        if (_inHelp) MarkHelpStart();
    }

    public void Pause()
    {
        if (!_running || _paused) return;
        _stored += Now - _start;
        _paused = true;
    }

    public void Resume()
    {
        if (!_running || !_paused) return;
        _start = Now;
        _paused = false;
    }

    /// <summary>Stops counting; the time counted so far stays readable.</summary>
    public void Stop()
    {
        if (!_running) return;
        Pause();
        _running = false;
        _paused = false;
    }

    /// <summary>Help opened over the level.</summary>
    public void HelpOpened()
    {
        if (_inHelp) return;
        _inHelp = true;
        MarkHelpStart();
    }

    /// <summary>Help closed: its real length is added when help counts; game time that ran on under it is taken back when it does not.</summary>
    public void HelpClosed()
    {
        if (!_inHelp) return;
        _inHelp = false;
        if (!_running || _paused) return;
        double game = Now - _helpGameStart, real = Time.unscaledTimeAsDouble - _helpRealStart;
        _stored += CountsHelpTime ? real - game : -game;
    }

    private void MarkHelpStart()
    {
        _helpGameStart = Now;
        _helpRealStart = Time.unscaledTimeAsDouble;
    }
}
