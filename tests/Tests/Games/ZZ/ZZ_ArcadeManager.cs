using Mindsprout.Games.Common;

namespace Mindsprout.Tests.Games.ZZ;

/// <summary>A fake game straight on the game frame, as the arcade games stand on it: it notes what its first frame
/// did and which level it built, and wins or loses when told.</summary>
public sealed class ZZ_ArcadeManager : GameFrame<ZZ_ArcadeManager>
{
    /// <summary>The choices the next scene is built with.</summary>
    public static GameFrameSettings Choices = new() { TutorialKey = "PP_ZZArcade" };

    public readonly List<string> journal = new();
    public int loads, loadedLevel = -1;

    protected override GameFrameSettings Settings => Choices;

    protected override void RunStartStep(StartStep step)
    {
        journal.Add(step.ToString());
        base.RunStartStep(step);
    }

    protected override void FirstFrameSetup() => journal.Add("own set-up");

    protected override void LoadLevel(int levelNumber)
    {
        loads++;
        loadedLevel = levelNumber;
    }

    /// <summary>Frames of the game's own work so far.</summary>
    public int frames;

    protected override void FrameUpdate() => frames++;

    public bool Win() => ReportVictory();
    public bool Lose() => ReportDefeat();
}
