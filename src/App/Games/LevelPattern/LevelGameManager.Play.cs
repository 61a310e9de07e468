/*
 * Carries a level from opening to its end. InitGame sets the scene and leads to StartPlaying, at
 * once or through the countdown; Update then picks each frame's work from activeLayer_ and
 * inGameStatus_, and FinishLevel scores the level and calls EndAnimation. The clock is not
 * accumulated but measured from startTime_, so pausing for help means adjusting that field or
 * storedTime_. There are two ways into help, OpenTutorial with CloseTutorial and
 * PressTutorialButton with PressCloseTutorialButton, and they use storedTime_ differently.
 */
using Mindsprout.Shell;
using Nimbari;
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
        // Without a visible countdown, StartPlaying overrides the status and start time that
        // Countdown has just set.
        if (!VisibleCountdown) StartPlaying();
    }

    /// <summary>
    /// Marks the moment the dial counts from. A game that shows the countdown needs a Countdown
    /// member in its state enum, because Update reaches CountdownDisplay only in that state.
    /// </summary>
    protected void Countdown()
    {
        startTime_ = Time.time;
        if (StateCountdown is TState cd) inGameStatus_ = cd;
        SetActive(getReadyText_, true);
    }

    /// <summary>Resets the counters, builds the play field and starts the clock.</summary>
    protected virtual void StartPlaying()
    {
        storedTime_ = 0;
        elapsedShowTime_ = 0;
        isGameRunning = true;
        hits_ = errors_ = 0;
        inGameStatus_ = StatePlaying;
        // Runs after the counters and status are reset, so a game's play field starts from zero
        // hits and errors.
        BuildPlayField();
        SetActive(getReadyText_, false);
        SetActive(CountdownTimer_, false);
        SetActive(GameTimer_, false);
        SetActive(gamePanel_, true);
        startTime_ = Time.time;
        runGameTimer_ = true;
        // A game with the remaining-time timer has to override LevelTimeLimit: a limit of 0 ends
        // the level on the first tick.
        levelTime_ = currentLevel_ != null ? LevelTimeLimit(currentLevel_) : 0;
    }

    // ---- per frame ----

    protected override void Update()
    {
        if (activeLayer_ == LevelLayer.Game)
        {
            var state = inGameStatus_;
            // TState is a generic enum without an == operator, hence the comparer. While the
            // tutorial state is set, no branch runs, which is what stops the clock.
            if (StateCountdown is TState cd && EqualityComparer<TState>.Default.Equals(state, cd)) CountdownDisplay();
            else if (EqualityComparer<TState>.Default.Equals(state, StatePlaying)) GameTimer();
            else if (!EqualityComparer<TState>.Default.Equals(state, StateTutorialOpened)) UpdateGameState(state);
        }
        // Read on every layer, so the back key also works while the tutorial is open.
        if (Input.GetKeyDown(KeyCode.Escape)) BackKeyPressed();
    }

    /// <summary>The get-ready dial: fills by the time left and shows 3, 2, 1; play starts when it runs out.</summary>
    protected virtual void CountdownDisplay()
    {
        float r = getReadyTime_ - (Time.time - startTime_);
        if (CountdownTimer_ != null)
        {
            // Looked up once per dial object, not every frame.
            if (!ReferenceEquals(countdownParts_, CountdownTimer_))
            {
                countdownParts_ = CountdownTimer_;
                countdownDial_ = CountdownTimer_.GetComponent<Sprout.UI.Image>();
                countdownLabel_ = CountdownTimer_.transform.Find("Text")?.GetComponent<Sprout.UI.Text>();
            }
            if (countdownDial_ != null) countdownDial_.fillAmount = Math.Clamp(r / getReadyTime_, 0, 1);
            if (countdownLabel_ != null)
            {
                // Rounds a part second up: 2.5 s left is cast to 2 and shown as 3, 0.8 s as 1.
                int shown = (int)r + 1;
                string text = shown >= 0 && shown < CountdownDigits.Length
                    ? CountdownDigits[shown]
                    : shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
                countdownLabel_.text = text;
            }
        }
        // StartPlaying sets the status to Playing, so the next frame runs the game clock instead
        // of this method.
        if (r <= 0 && VisibleCountdown) StartPlaying();
    }

    /// <summary>
    /// Ready-made strings spare the label a new string every frame; numbers outside 0 to 9 are
    /// formatted.
    /// </summary>
    private static readonly string[] CountdownDigits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };
    /// <summary>
    /// The dial object for which the two fields below were looked up; a different dial triggers a
    /// new lookup.
    /// </summary>
    private GameObject? countdownParts_;
    private Sprout.UI.Image? countdownDial_;
    private Sprout.UI.Text? countdownLabel_;

    /// <summary>The game clock: time left ends the level at 0; time used just counts.</summary>
    protected virtual void GameTimer()
    {
        if (!runGameTimer_) return;
        elapsedShowTime_ = Time.time - startTime_;
        if (Timer != TimerForm.Remaining) return;
        float remaining = levelTime_ - elapsedShowTime_;
        if (timeText != null) timeText.text = LevelScore.ClockText(remaining);
        if (remaining <= 0)
        {
            // Stopped before finishing: in a game without an EndAnimation state the status stays
            // Playing, and the level would otherwise finish again every frame.
            runGameTimer_ = false;
            FinishLevel();
        }
    }

    // ---- end ----

    /// <summary>Computes and shows the score, then reports the end.</summary>
    protected void FinishLevel()
    {
        if (StateEndAnimation is TState end) inGameStatus_ = end;
        score_ = ComputeScore();
        if (scoreText_ != null) scoreText_.text = LevelScore.ScoreText(score_);
        // Called last, with score_ already set; a game overrides it to stage its own ending.
        EndAnimation();
    }

    /// <summary>Hands a lost level to the defeat screen, a won one (sounds stopped, effect shown) to the victory screen.</summary>
    public virtual void EndAnimation()
    {
        if (!IsLevelWon())
        {
            VictoryController.Instance?.LoadDefeatInSeconds(DefeatDelay);
            return;
        }
        AudioManager.Instance?.StopAllSounds();
        if (victoryEffect != null) victoryEffect.SetActive(true);
        VictoryController.Instance?.LoadVictoryInSeconds(VictoryDelay);
    }

    // ---- tutorials ----

    /// <summary>First run: shows the tutorial. During play (the help button): pauses the clock and shows it.</summary>
    public virtual void OpenTutorial()
    {
        if (!TutorialSeen)
        {
            SetActive(Tutorial, true);
            return;
        }
        PlayClick();
        isGameRunning = true;
        SetActive(Tutorial, true);
        // Leaving Playing keeps Update from running the clock; activeLayer_ stays as it was.
        inGameStatus_ = savedStatus_ = StateTutorialOpened;
        // Holds the moment help opened, not a length of time; CloseTutorial subtracts it.
        storedTime_ = Time.time;
    }

    /// <summary>First close ever: stores the flag and opens the level. Later: resumes with the time left as it was.</summary>
    public virtual void CloseTutorial()
    {
        if (!TutorialSeen)
        {
            // Stored before LoadGame, so from here on TutorialSeen is true and later calls take
            // the resume path.
            PlayerPrefs.SetInt(TutorialKey, 1);
            PlayerPrefs.Save();
            LoadGame();
            inGameStatus_ = StatePlaying;
            SetActive(Tutorial, false);
            return;
        }
        PlayClick();
        float pause = Time.time - storedTime_;
        Debug.Log($"[{GetType().Name}.CloseTutorial] Paused for {pause:0.##} s");
        // Moves the start forward by the pause. Started at 100, help opened at 110 and closed at
        // 125: the start becomes 115 and the elapsed time is still 10.
        startTime_ += pause;
        isGameRunning = true;
        SetActive(Tutorial, false);
        inGameStatus_ = StatePlaying;
    }

    public void PressTutorialButton()
    {
        // Refused during the countdown and the end of a level, where no play can be resumed.
        bool can = activeLayer_ == LevelLayer.LevelSelector ||
                   (activeLayer_ == LevelLayer.Game && EqualityComparer<TState>.Default.Equals(inGameStatus_, StatePlaying));
        if (!can) return;
        activeLayer_ = LevelLayer.Tutorial;
        if (isGameRunning)
        {
            savedStatus_ = inGameStatus_;
            inGameStatus_ = StateTutorialOpened;
            // Here storedTime_ adds up seconds played, for a clock that sums it with the time
            // since startTime_.
            storedTime_ += Time.time - startTime_;
        }
        SetActive(Tutorial, true);
    }

    public virtual void PressCloseTutorialButton()
    {
        if (activeLayer_ != LevelLayer.Tutorial) return;
        SetActive(Tutorial, false);
        if (isGameRunning)
        {
            activeLayer_ = LevelLayer.Game;
            inGameStatus_ = savedStatus_;
            // Restarts the running part, as the earlier seconds are already in storedTime_. With
            // 10 stored and a return at 125, such a clock reads 15 at 130.
            startTime_ = Time.time;
        }
        else activeLayer_ = LevelLayer.LevelSelector;
    }

    /// <summary>Leaves for the menu at once, without the hand-off.</summary>
    public void PressLevelSelectorButton()
    {
        isGameRunning = false;
        SceneManager.LoadScene("MainMenu");
    }

    protected virtual void BackKeyPressed()
    {
        switch (BackKey)
        {
            case BackKeyForm.Layer:
                if (activeLayer_ == LevelLayer.Game) PressLevelSelectorButton();
                else if (activeLayer_ == LevelLayer.Tutorial) PressCloseTutorialButton();
                break;
            case BackKeyForm.TutorialAware:
                // Goes by the tutorial's visibility, because OpenTutorial does not change
                // activeLayer_.
                if (Tutorial != null && Tutorial.activeSelf) CloseTutorial();
                else VictoryController.Instance?.LoadMainMenu();
                break;
        }
    }

    /// <summary>
    /// The click clip belongs to the app manager, so a scene opened without it stays silent.
    /// </summary>
    private static void PlayClick()
    {
        var app = BRV_GameManager.Instance;
        if (app != null) AudioManager.Instance?.PlaySound(app.buttonClip, 1);
    }

    /// <summary>
    /// Accepts null, so a game may leave out any of the optional scene objects.
    /// </summary>
    protected static void SetActive(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
