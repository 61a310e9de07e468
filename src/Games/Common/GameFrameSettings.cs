namespace Mindsprout.Games.Common;

/// <summary>
/// A game's choices on the frame every game with a level and a tutorial stands on: its tutorial flag, the order of
/// its first frame, its banner, what it plays past its last level, how it reports a win and a loss, its back key
/// and its help. The scene name and the game's value are its registry row's; the manager is its own class.
/// </summary>
public record GameFrameSettings
{
    private static readonly StartStep[] DefaultOrder = { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel };

    /// <summary>The preferences key of the tutorial-seen flag (1 once the tutorial has been closed).</summary>
    public required string TutorialKey { get; init; }

    /// <summary>The first frame's steps, in order.</summary>
    public IReadOnlyList<StartStep> FirstFrame { get; init; } = DefaultOrder;

    /// <summary>When the banner is asked for.</summary>
    public BannerRule Banner { get; init; } = BannerRule.Always;

    /// <summary>The banner is asked for again (or only, when the first frame leaves it out) as the level loads, when the app manager exists.</summary>
    public bool BannerOnLoad { get; init; }

    /// <summary>What a stored level past the last one plays.</summary>
    public PastLastLevel PastEnd { get; init; } = PastLastLevel.None;

    /// <summary>How a win is reported.</summary>
    public EndReport Victory { get; init; } = new(1f);

    /// <summary>How a loss is reported; null for a game that cannot be lost.</summary>
    public EndReport? Defeat { get; init; } = new(0.5f);

    /// <summary>What the back key does.</summary>
    public BackKeyForm BackKey { get; init; } = BackKeyForm.Menu;

    /// <summary>The button click plays on the first close of the tutorial too (it always plays on later ones).</summary>
    public bool ClickOnFirstClose { get; init; }

    /// <summary>Help laid over the game holds game time until it closes (the level games always do).</summary>
    public bool HelpPausesGame { get; init; }
}
