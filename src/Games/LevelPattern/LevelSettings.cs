using Mindsprout.Games.Common;

namespace Mindsprout.Games.LevelPattern;

/// <summary>A level game's choices: the frame's (tutorial, first frame, banner, end, back key) and the library's.</summary>
public sealed record LevelSettings : GameFrameSettings
{
    /// <summary>The game's two-letter prefix; its table is prefix + "_Levels", its reset clip prefix + "_WinAnimationReset".</summary>
    public required string Prefix { get; init; }

    /// <summary>The level opens behind the fade (else at once).</summary>
    public bool OpenThroughFade { get; init; } = true;

    /// <summary>The get-ready countdown is shown and play starts when it runs out (else play starts at once).</summary>
    public bool VisibleCountdown { get; init; }

    /// <summary>The clock the game keeps.</summary>
    public TimerForm Timer { get; init; } = TimerForm.Remaining;

    /// <summary>Time spent in help counts as play time.</summary>
    public bool CountsHelpTime { get; init; }

    /// <summary>isGameRunning reads false while help is open (and true again once it closes).</summary>
    public bool HelpStopsRunning { get; init; }
}
