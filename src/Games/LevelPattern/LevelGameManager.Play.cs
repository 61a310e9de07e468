using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.LevelPattern;

public abstract partial class LevelGameManager<TSelf, TLevel, TState, TLoader>
{
    // ---- level start ----

    /// <summary>Prepares the level and starts play (at once, or after the visible countdown).</summary>
    public virtual void InitGame()
    {
        ResetEndEffects();
        SetActive(gamePanel_, false);
        SetActive(GameTimer_, false);
        SetActive(getReadyText_, true);
        SetActive(CountdownTimer_, true);
        gameFinished_ = false;
        Countdown();
        if (!Settings.VisibleCountdown) StartPlaying();
    }

    protected void Countdown()
    {
        _getReady.Start(getReadyTime_);
        if (StateCountdown is TState cd) inGameStatus_ = cd;
        SetActive(getReadyText_, true);
    }

    /// <summary>Resets the counters, builds the play field and starts the clock.</summary>
    protected virtual void StartPlaying()
    {
        _getReady.Stop();
        isGameRunning = true;
        hits_ = errors_ = 0;
        inGameStatus_ = StatePlaying;
        BuildPlayField();
        SetActive(getReadyText_, false);
        SetActive(CountdownTimer_, false);
        SetActive(GameTimer_, false);
        SetActive(gamePanel_, true);
        clock_.Start(currentLevel_ != null ? LevelTimeLimit(currentLevel_) : 0);
    }

    // ---- per frame ----

    /// <summary>On the game layer the play state picks the work: the countdown, the clock, or the game's own step.</summary>
    protected override void FrameUpdate()
    {
        if (activeLayer_ != LevelLayer.Game) return;
        var state = _playState;
        if (StateCountdown is TState cd && Same(state, cd)) CountdownDisplay();
        else if (Same(state, StatePlaying)) GameTimer();
        else UpdateGameState(state);
    }

    private static bool Same(TState a, TState b) => EqualityComparer<TState>.Default.Equals(a, b);

    /// <summary>The get-ready dial: fills by the time left and shows 3, 2, 1; play starts when it runs out.</summary>
    protected virtual void CountdownDisplay()
    {
        float r = _getReady.Remaining;
        _countdownDial.Show(CountdownTimer_, r, getReadyTime_);
        if (r <= 0 && Settings.VisibleCountdown) StartPlaying();
    }

    private readonly LevelDial _countdownDial = new();

    /// <summary>The game clock in play: time left is shown and ends the level at 0; time used just counts.</summary>
    protected virtual void GameTimer()
    {
        if (!runGameTimer_ || Settings.Timer != TimerForm.Remaining) return;
        ShowClock();
        if (clock_.Remaining <= 0) FinishLevel();
    }

    /// <summary>Shows the time left (a game whose clock stays in view during its own states calls this there too).</summary>
    protected void ShowClock()
    {
        float remaining = clock_.Remaining;
        if (timeText != null) timeText.text = GameTexts.ClockText(remaining);
        OnClockShown(remaining);
    }

    /// <summary>The game's own look of its clock for the time left (colours, a beat).</summary>
    protected virtual void OnClockShown(float remaining) { }

    // ---- end ----

    /// <summary>Stops the clock, computes and shows the score, then reports the end.</summary>
    protected void FinishLevel()
    {
        clock_.Stop();
        if (StateEndAnimation is TState end) inGameStatus_ = end;
        score_ = ComputeScore();
        if (scoreText_ != null) scoreText_.text = GameTexts.ScoreText(score_);
        EndAnimation();
    }

    /// <summary>Hands a lost level to the defeat screen, a won one (sounds stopped, effect shown) to the victory screen.</summary>
    public virtual void EndAnimation()
    {
        if (!IsLevelWon())
        {
            ReportDefeat();
            return;
        }
        Context.StopAllSounds();
        if (victoryEffect != null) victoryEffect.SetActive(true);
        ReportVictory();
    }

    // ---- help ----

    protected override void OnHelpOpened()
    {
        clock_.HelpOpened();
        _getReady.HelpOpened();
        if (Settings.HelpStopsRunning) isGameRunning = false;
    }

    protected override void OnHelpClosed()
    {
        _helpOnLayer = false;
        if (_helpHidGame && Game != null) Game.SetActive(true);
        _helpHidGame = false;
        clock_.HelpClosed();
        _getReady.HelpClosed();
        if (Settings.HelpStopsRunning) isGameRunning = true;
    }

    /// <summary>
    /// The layer pair's help button: acts before the level opens, or during play. It lays help over the game on
    /// the tutorial layer; the close button or the back key takes it away again.
    /// </summary>
    public void PressTutorialButton()
    {
        bool can = activeLayer_ == LevelLayer.LevelSelector ||
                   (activeLayer_ == LevelLayer.Game && Same(inGameStatus_, StatePlaying));
        if (!can) return;
        _helpOnLayer = true;
        OpenHelp();
    }

    /// <summary>Closes help, whichever way it was opened; the layer and the level are as they were.</summary>
    public virtual void PressCloseTutorialButton()
    {
        // The very first tutorial has no level under it: closing it must open one, whichever button does it.
        if (!TutorialSeen && !LevelLoaded) { CloseTutorial(); return; }
        if (!IsHelpOpen) return;
        CloseHelp();
    }

    /// <summary>Leaves for the menu at once, without the hand-off.</summary>
    public void PressLevelSelectorButton()
    {
        isGameRunning = false;
        Context.LoadMenuDirectly();
    }

    /// <summary>On the game layer straight to the menu; on the tutorial layer the help closes; before the level, nothing.</summary>
    protected override void LayerBackKey()
    {
        var layer = activeLayer_;
        if (layer == LevelLayer.Game) PressLevelSelectorButton();
        else if (layer == LevelLayer.Tutorial) PressCloseTutorialButton();
    }
}
