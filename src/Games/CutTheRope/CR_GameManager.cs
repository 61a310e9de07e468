using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// CutTheRope: a ball hangs from ropes of hinged links; the child cuts them with a swipe so that the ball swings and
/// falls onto every pin of the level. Spikes pop it and the bottom of the screen loses it. Each level is a template
/// read from "CR_Levels/Level_" and its number; help laid over the level lets the ball swing on underneath.
/// </summary>
public sealed class CR_GameManager : ArcadeFrame<CR_GameManager>
{
    /// <summary>CutTheRope's row of the arcade table.</summary>
    public static readonly GameFrameSettings FrameSettings = new()
    {
        TutorialKey = "TUTCUTROPE",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        BannerOnLoad = true,
        PastEnd = new PastLastLevel(Templates, 40, Templates - 1),
        Victory = new EndReport(1.5f, Voice: true),
        Defeat = new EndReport(1f, Voice: true),
        BackKey = BackKeyForm.Menu,
    };

    /// <summary>The number of level templates.</summary>
    public const int Templates = 60;

    public AudioClip? cutSound, morirBolaClip, golpearboloClip, coinClip;
    /// <summary>The number of level templates.</summary>
    public int totalLevels = Templates;
    /// <summary>The template of the level being played.</summary>
    public CR_Level? loadedLevel;
    /// <summary>Where the level's objects are placed.</summary>
    public Transform? sceneLoadPoint;
    /// <summary>When set the template is read but not placed: the level is already in the scene (tests build one).</summary>
    public bool test;
    /// <summary>The level's pins, as placed when it loaded.</summary>
    public CT_Win[] cttargetWinList = Array.Empty<CT_Win>();
    /// <summary>Set at the victory: from then on the ball can no longer be lost.</summary>
    public bool isWin;
    /// <summary>The pins reached so far, shown in the top bar.</summary>
    public Text? pinsText;

    private bool _ended;

    /// <summary>The tutorial key.</summary>
    public string PP_LeftRight => FrameSettings.TutorialKey;

    /// <summary>The music loop.</summary>
    public AudioClip? musicLoopClip
    {
        get => musicLoop;
        set => musicLoop = value;
    }

    /// <summary>The end effect.</summary>
    public GameObject? VictoryEffect
    {
        get => victoryEffect;
        set => victoryEffect = value;
    }

    /// <summary>Whether the level's end (a win or a loss) has been decided.</summary>
    public bool Ended => _ended;

    /// <summary>Whether a swipe cuts now: not while the tutorial lies over the level.</summary>
    public bool CanCut => LevelLoaded && (Tutorial == null || !Tutorial.activeSelf);

    protected override GameFrameSettings Settings => FrameSettings;

    protected override PastLastLevel PastEnd => new(totalLevels, 40, totalLevels - 1);

    protected override void LoadLevel(int levelNumber)
    {
        loadedLevel = CR_LevelTemplates.Load(levelNumber);
        if (!test && sceneLoadPoint != null) CR_LevelBuilder.Place(loadedLevel, sceneLoadPoint);
        CollectPins();
    }

    /// <summary>Places a template given from outside (a test's level, with <see cref="test"/> set) and plays it.</summary>
    public void PlaceLevel(CR_Level level)
    {
        loadedLevel = level;
        if (sceneLoadPoint != null) CR_LevelBuilder.Place(level, sceneLoadPoint);
        CollectPins();
    }

    /// <summary>The pins present now are the level's: only those count towards the win.</summary>
    private void CollectPins()
    {
        cttargetWinList = FindObjectsOfType<CT_Win>().ToArray();
        ShowPins();
    }

    /// <summary>A pin was reached: once every pin has been, the level is won (and the first end decided stands).</summary>
    public void Win()
    {
        ShowPins();
        if (_ended) return;
        foreach (var pin in cttargetWinList)
            if (pin != null && !pin.isWin) return;
        _ended = true;
        isWin = true;
        ShowVictoryEffect();
        ReportVictory();
    }

    /// <summary>The ball was lost. Two losses in one frame, or a loss after the win, report nothing more.</summary>
    public void Lose()
    {
        if (_ended) return;
        _ended = true;
        ShakeCamera();
        ReportDefeat();
    }

    /// <summary>Plays an effect of the level.</summary>
    public void PlaySound(AudioClip? clip) => Context.PlaySound(clip);

    /// <summary>The pins reached, over all of them.</summary>
    public int PinsReached
    {
        get
        {
            int n = 0;
            foreach (var pin in cttargetWinList)
                if (pin != null && pin.isWin) n++;
            return n;
        }
    }

    private void ShowPins()
    {
        if (pinsText != null) pinsText.text = GameTexts.Number(PinsReached) + " / " + GameTexts.Number(cttargetWinList.Length);
    }
}
