using Mindsprout.Games.Common;

namespace Mindsprout.Tests.Games.ZZ;

/// <summary>A fake game on the arcade frame, as the arcade games stand on it: it notes what its first frame did and
/// which level it built, and wins or loses when told, showing its end effect.</summary>
public sealed class ZZ_ArcadeManager : ArcadeFrame<ZZ_ArcadeManager>
{
    /// <summary>The choices the next scene is built with.</summary>
    public static GameFrameSettings Choices = new() { TutorialKey = "PP_ZZArcade" };

    /// <summary>The rule past the last level as the game's content gives it (its count of level records); null
    /// for the settings' rule.</summary>
    public static PastLastLevel? ContentPastEnd;

    /// <summary>Whether the game plays the app manager's stored level; null for the frame's own rule.</summary>
    public static bool? PlaysStored;

    public readonly List<string> journal = new();
    public int loads, loadedLevel = -1;

    protected override GameFrameSettings Settings => Choices;
    protected override PastLastLevel PastEnd => ContentPastEnd ?? base.PastEnd;
    protected override bool PlaysStoredLevel => PlaysStored ?? base.PlaysStoredLevel;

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

    public bool Win()
    {
        ShowVictoryEffect();
        return ReportVictory();
    }

    public bool Lose() => ReportDefeat();
}
