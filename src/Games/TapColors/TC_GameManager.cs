using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.TapColors;

/// <summary>
/// TapColors: a panel of 4, 6 or 8 lights shows a sequence that grows by one colour a phase; after each showing the
/// child repeats it by tapping the lights. A wrong tap loses at once; repeating the last phase wins, and the lights
/// then dance until the scene is left.
/// </summary>
public sealed partial class TC_GameManager : LevelGameManager<TC_GameManager, TC_Level, TC_InGameStatus, TC_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "PP_TapColTut",
        Prefix = "TC",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.Setup, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f),
        Defeat = new EndReport(1.5f),
        BackKey = BackKeyForm.TutorialAware,
        Timer = TimerForm.None,
        HelpStopsRunning = true,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_TampColors => Choices.TutorialKey;
    public AudioClip? yellowClip_, orangeClip_, redClip_, pinkClip_, purpleClip_, blueClip_, cyanClip_, greenClip_;
    public AudioClip? correctClip_, errorClip_, burbujasClip_, musicafondoLoop;
    public Transform? canvasGamePanel_;
    public Prefab? Panel_4, Panel_6, Panel_8;
    public Animator? tc_animator, starfishAnim;
    public GameObject? victoryeffect, winParticles, inGameTutotialButton;
    /// <summary>The top bar's dots, one a phase of the level (as many as there is room for).</summary>
    public ProgressDots? progress_;
    /// <summary>The dots the bar has room for; the table's longest level has this many phases.</summary>
    public const int ProgressRoom = 12;
    public float preModelSequenceTime_ = 1f, modelSequence_LightTime_ = 1f, modelSequence_DarkTime_ = 1f, colorPressLightTime_ = 0.2f,
        discoLightTIme_ = 0.2f;
    public int correctTaps_, sequenceIndex_ = -1, currentSequenceMax_ = -1;
    public float startTime_;
    public TC_GamePanel? panel;

    private enum Step { None, PreTime, LightOff, DarkEnd }
    private Step _step;
    private float _stepAt;
    private TC_ColorButtonScript? _lit;

    protected override LevelSettings Settings => Choices;
    protected override TC_InGameStatus StatePlaying => TC_InGameStatus.Playing;
    protected override TC_InGameStatus StateTutorialOpened => TC_InGameStatus.TutorialOpened;
    protected override TC_InGameStatus? StateEndAnimation => TC_InGameStatus.EndAnimation;

    /// <summary>A tap on a light counts: the child's turn, on the game layer, help closed.</summary>
    public bool TakesTaps => activeLayer_ == LevelLayer.Game && inGameStatus_ == TC_InGameStatus.Playing;

    protected override AudioClip? OwnMusicLoop => musicafondoLoop;

    protected override void Awake()
    {
        victoryEffect = victoryeffect;
        getReadyTime_ = 3f;
        base.Awake();
    }

    /// <summary>The bubbles of the scene's start, before the tutorial or the level.</summary>
    protected override void FirstFrameSetup() => Context.PlaySound(burbujasClip_);

    /// <summary>The tone of a light's colour.</summary>
    public AudioClip? ClipOf(TC_GameColors c) => c switch
    {
        TC_GameColors.Yellow => yellowClip_,
        TC_GameColors.Orange => orangeClip_,
        TC_GameColors.Red => redClip_,
        TC_GameColors.Pink => pinkClip_,
        TC_GameColors.Purple => purpleClip_,
        TC_GameColors.Blue => blueClip_,
        TC_GameColors.Cyan => cyanClip_,
        _ => greenClip_,
    };

    /// <summary>Past the table: eight lights and a sequence that grows with the level number (up to what a child can repeat).</summary>
    protected override TC_Level BuildLevelPastTable(int n)
    {
        if (!Context.HasAppManager && Rows.Count > 0) return Rows[Math.Clamp(n, 0, Rows.Count - 1)];
        return new TC_Level(LevelRecord.CodeFor(n), TC_PanelModes.PANEL_8, TC_Rules.PastTablePhases(n), LevelStatus.Unlocked, 0);
    }

    protected override bool IsLevelWon() => correctTaps_ == TC_Rules.TotalTaps(currentLevel_?.maxPhase_ ?? 0);
    protected override int ComputeScore() => ComputeFinalScore();

    /// <summary>The share of right taps of a level repeated whole.</summary>
    public int ComputeFinalScore() => score_ = TC_Rules.Score(correctTaps_, currentLevel_?.maxPhase_ ?? 0);

    /// <summary>The home button goes straight to the menu.</summary>
    public override void PressHomeButton() => Context.LoadMenuDirectly();

    // ---- the level ----

    /// <summary>The panel of the level's lights, all lit, a new sequence, and the get-ready countdown.</summary>
    public override void InitGame()
    {
        ResetEndEffects();
        SetActive(winParticles, false);
        SetGamePanel();
        var level = currentLevel_!;
        panel?.StopRoutines();
        panel?.TurnAllOn();
        level.DrawSequence(Context.Random);
        progress_?.Show(level.maxPhase_);
        correctTaps_ = 0;
        sequenceIndex_ = -1;
        currentSequenceMax_ = -1;
        _step = Step.None;
        SetActive(inGameTutotialButton, false);
        isGameRunning = true;
        startTime_ = Time.time;
        if (panel?.TimeBar != null)
        {
            panel.TimeBar.gameObject.SetActive(true);
            panel.TimeBar.fillAmount = 1;
        }
        inGameStatus_ = TC_InGameStatus.Countdown;
    }

    protected override void BuildPlayField() { }

    /// <summary>Makes the light panel of the level's mode under the panel's parent.</summary>
    public void SetGamePanel()
    {
        GameKit.ClearChildren(canvasGamePanel_);
        var level = currentLevel_!;
        var template = level.panelMode_ switch { TC_PanelModes.PANEL_8 => Panel_8, TC_PanelModes.PANEL_6 => Panel_6, _ => Panel_4 };
        var go = template!.Instantiate(canvasGamePanel_);
        go.name = "GamePanel";
        go.transform.localPosition += new System.Numerics.Vector3(0, 40, 0);
        panel = go.GetComponent<TC_GamePanel>();
        if (panel != null) panel.discoLightTime = discoLightTIme_;
        tc_animator = go.transform.childCount > 0 ? go.transform.GetChild(0).GetComponent<Animator>() : null;
        level.panel_ = go;
    }

    // ---- per frame ----

    protected override void UpdateGameState(TC_InGameStatus state)
    {
        if (state == TC_InGameStatus.Countdown) PrintCountdown();
        else if (state == TC_InGameStatus.ModelSequence) RunShowing();
    }

    /// <summary>The time bar empties over the get-ready time; then the lights go dark and the first showing begins.</summary>
    public void PrintCountdown()
    {
        float used = Time.time - startTime_;
        if (panel?.TimeBar != null) panel.TimeBar.fillAmount = (getReadyTime_ - used) / getReadyTime_;
        if (used < getReadyTime_) return;
        panel?.TurnAllOff();
        MemorizePreTime();
    }

    // ---- the showing of a phase ----

    /// <summary>A pause before the showing (the time bar hidden), then the phase's first colour.</summary>
    public void MemorizePreTime()
    {
        if (panel?.TimeBar != null) panel.TimeBar.gameObject.SetActive(false);
        inGameStatus_ = TC_InGameStatus.ModelSequence;
        Schedule(Step.PreTime, preModelSequenceTime_);
    }

    private void Schedule(Step step, float seconds)
    {
        _step = step;
        _stepAt = Time.time + seconds;
    }

    /// <summary>The showing's steps, on game time: help holds them where they are.</summary>
    private void RunShowing()
    {
        if (_step == Step.None || Time.time < _stepAt) return;
        var step = _step;
        _step = Step.None;
        switch (step)
        {
            case Step.PreTime:
                sequenceIndex_ = 0;
                currentSequenceMax_++;
                ShowNextSequenceColor();
                break;
            case Step.LightOff:
                _lit?.TurnOff();
                _lit?.ReleaseTone();
                _lit = null;
                if (sequenceIndex_ + 1 > currentSequenceMax_) PlayersTurn();
                else WaitBetweenSequenceColors();
                break;
            case Step.DarkEnd:
                sequenceIndex_++;
                ShowNextSequenceColor();
                break;
        }
    }

    /// <summary>Lights the colour at the showing's position and sounds its tone for the light time.</summary>
    public void ShowNextSequenceColor()
    {
        var level = currentLevel_!;
        _lit = panel?.TurnOn(level.sequence_[sequenceIndex_]);
        _lit?.PlayShowingTone();
        Schedule(Step.LightOff, modelSequence_LightTime_);
    }

    public void WaitBetweenSequenceColors() => Schedule(Step.DarkEnd, modelSequence_DarkTime_);

    /// <summary>The child's turn: the help button shows and the first colour of the phase is awaited.</summary>
    public void PlayersTurn()
    {
        SetActive(inGameTutotialButton, true);
        inGameStatus_ = TC_InGameStatus.Playing;
        sequenceIndex_ = 0;
    }

    // ---- taps ----

    /// <summary>Judges a tap: the next colour of the phase, the phase repeated, the level repeated, or a wrong tap that loses.</summary>
    public void PressColor(TC_GameColors pressedColor)
    {
        var level = currentLevel_;
        if (level == null || inGameStatus_ != TC_InGameStatus.Playing) return;
        if (pressedColor == level.sequence_[sequenceIndex_])
        {
            correctTaps_++;
            if (sequenceIndex_ != currentSequenceMax_)
            {
                sequenceIndex_++;
                return;
            }
            Context.SpeakPositive();
            progress_?.Mark(currentSequenceMax_, true);
            if (sequenceIndex_ + 1 != level.maxPhase_)
            {
                GoodSequence();
                return;
            }
            panel?.Discoteque(level.panelMode_);
            ComputeFinalScore();
            EndAnimation(false);
            return;
        }
        progress_?.Mark(currentSequenceMax_, false);
        Context.SpeakNegative();
        Context.PlaySound(errorClip_);
        if (tc_animator != null) tc_animator.SetTrigger("Error");
        ComputeFinalScore();
        EndAnimation(true);
    }

    /// <summary>A phase repeated: a sparkle and a chime, and the next, longer showing.</summary>
    public void GoodSequence()
    {
        inGameStatus_ = TC_InGameStatus.ModelSequence;
        SetActive(inGameTutotialButton, false);
        if (winParticles != null)
        {
            winParticles.SetActive(false);
            winParticles.SetActive(true);
        }
        Context.PlaySound(correctClip_);
        MemorizePreTime();
    }

    /// <summary>The end: the mascot's look, the effect on a win, and the hand-off 1.5 s later; no tap counts after it.</summary>
    public void EndAnimation(bool fail)
    {
        inGameStatus_ = TC_InGameStatus.EndAnimation;
        ReleaseTones();
        if (fail)
        {
            if (starfishAnim != null) starfishAnim.SetTrigger("Fail");
            ReportDefeat();
            return;
        }
        SetActive(victoryeffect, true);
        if (starfishAnim != null) starfishAnim.SetTrigger("Win");
        ReportVictory();
    }

    public override void EndAnimation() => EndAnimation(!IsLevelWon());

    // ---- sources ----

    /// <summary>Every showing's source given back (a showing cut short by help, the end or leaving).</summary>
    private void ReleaseTones()
    {
        if (panel == null) return;
        foreach (var b in panel.Lights()) b.ReleaseTone();
    }

    protected override void OnHelpOpened()
    {
        base.OnHelpOpened();
        // The light stays lit under help, but its tone does not ring on.
        ReleaseTones();
    }

    protected override void OnDisable()
    {
        ReleaseTones();
        base.OnDisable();
    }
}
