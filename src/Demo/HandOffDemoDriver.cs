using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Demo;

/// <summary>Reports the demo game's end on its first frame.</summary>
public sealed class HandOffDemoDriver : Behaviour
{
    public const string Option = "--ending";

    /// <summary>The option as the help shows it.</summary>
    public static readonly CommandLineOption CommandLine = new(Option, "VALUE", "HandOffDemo: how the stand-in game ends, one of", "win",
        "win", "lose");
    public bool win = true;

    protected override void Start()
    {
        var v = VictoryController.Instance;
        if (v == null) return;
        if (win) v.LoadVictoryInSeconds(0f); else v.LoadDefeatInSeconds(0f);
    }
}
