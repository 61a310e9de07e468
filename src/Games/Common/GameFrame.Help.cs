using Sprout;

namespace Mindsprout.Games.Common;

public abstract partial class GameFrame<TSelf>
{
    private bool _helpOpen;

    /// <summary>Whether help (the tutorial reopened during play) is laid over the game.</summary>
    public bool IsHelpOpen => _helpOpen;

    /// <summary>Whether help is holding the game: its per-frame work, animations, timed routines and physics wait.</summary>
    public bool IsPaused => _helpOpen && HelpPausesGame;

    /// <summary>Whether help holds game time while open.</summary>
    protected virtual bool HelpPausesGame => Settings.HelpPausesGame;

    /// <summary>Called once help is showing (and holding the game where it does).</summary>
    protected virtual void OnHelpOpened() { }

    /// <summary>Called once help has closed and the game goes on.</summary>
    protected virtual void OnHelpClosed() { }

    /// <summary>
    /// The first time, with no level yet: the tutorial panel alone, without a sound. Later (the help button): the
    /// click, then help over the game, which keeps its state.
    /// </summary>
    public virtual void OpenTutorial()
    {
        if (!TutorialSeen)
        {
            SetActive(Tutorial, true);
            return;
        }
        Context.PlayButtonClick();
        OpenHelp();
    }

    /// <summary>
    /// The first close ever: the flag is stored and flushed at once and the level loads. Later: the click, and the
    /// game goes on exactly where it was.
    /// </summary>
    public virtual void CloseTutorial()
    {
        if (!TutorialSeen)
        {
            if (Settings.ClickOnFirstClose) Context.PlayButtonClick();
            if (_helpOpen) CloseHelp();
            PlayerPrefs.SetInt(Settings.TutorialKey, 1);
            PlayerPrefs.Save();
            LoadGame();
            SetActive(Tutorial, false);
            return;
        }
        Context.PlayButtonClick();
        CloseHelp();
    }

    /// <summary>Shows help over the game and, where help pauses, holds game time; opening it twice is one opening.</summary>
    protected void OpenHelp()
    {
        SetActive(Tutorial, true);
        if (_helpOpen) return;
        _helpOpen = true;
        if (HelpPausesGame) GamePause.Hold(this);
        OnHelpOpened();
    }

    /// <summary>Hides help and gives game time back; whichever way help was opened, this is its one way out.</summary>
    protected void CloseHelp()
    {
        SetActive(Tutorial, false);
        if (!_helpOpen) return;
        _helpOpen = false;
        GamePause.Release(this);
        OnHelpClosed();
    }
}
