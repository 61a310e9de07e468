using System.Collections;
using Sprout;

namespace Nimbari;

/// <summary>
/// Paces collapsible banners in front of the ad manager: none before a set number of new games, then one in every
/// so many new games, each replaced by a normal banner once it has been up for a set number of real seconds.
/// Banner requests that go through here reach the ad manager as collapsible or as normal.
/// </summary>
public sealed class CollapsibleBannerManager : SingletonInitializableSystem<CollapsibleBannerManager>
{
    /// <summary>Whether collapsible banners have begun.</summary>
    public enum Stage { NoCollapsibles = 0, Collapsibles = 1 }

    public delegate void OnCollapsibleBannerChangedFn(bool isCollapsibleBannerEnabled);

    /// <summary>Preferences key of the stored new-games count.</summary>
    public string CURRENT_GAME = "287_fhp421qz/(-,is4f26od-";
    public CollapsibleBannerConfiguration _collapsibleBannerConfig = new();
    private Stage _stage = Stage.NoCollapsibles;
    private int _currentGame;
    private int _gamesToCollapsible;
    private float _elapsedTime;
    private Coroutine? _timeRoutine;
    private bool _collapsibleBannerEnabled;
    private bool _collapsibleBannerVisible;
    /// <summary>Raised with the banner's visibility after every change.</summary>
    public event OnCollapsibleBannerChangedFn? OnCollapsibleBannerChangedVisibility;
    public bool _printLog;
    /// <summary>For trying banners out: switches the pacing off for good on the next request.</summary>
    public bool DEBUG_forceCollapsibleAlways;

    public bool IsEnabled => _collapsibleBannerConfig.Enabled == 1;
    public bool isCollapsibleBannerVisible => _collapsibleBannerVisible;
    public Stage CurrentStage => _stage;
    public int CurrentGame => _currentGame;
    public int GamesToCollapsible => _gamesToCollapsible;
    public float ElapsedTime => _elapsedTime;

    /// <summary>The start-up order starts this manager; its first frame only reads the stored count.</summary>
    protected override void Start() => ReadCount();

    private void ReadCount() => _currentGame = PlayerPrefs.GetInt(CURRENT_GAME, 0);

    protected override void Initialize()
    {
        // Read here as well: the start-up order may start the manager before its first frame has run.
        ReadCount();
        var c = _collapsibleBannerConfig;
        if (_currentGame >= c.StartingGame)
        {
            _stage = Stage.Collapsibles;
            _gamesToCollapsible = c.Frequency - 1;
        }
        Log("Collapsible manager:\nstartingGame: " + c.StartingGame + "\nfrequency: " + c.Frequency + "\nmaxTime: " + c.MaxSecondsInGame);
        InitializationPass();
    }

    public void SetCollapsibleBannerCofiguration(CollapsibleBannerConfiguration config) => _collapsibleBannerConfig = config;

    /// <summary>A banner request: newGame marks the first request of a new game, isCollapsible that the caller would take a collapsible one.</summary>
    public void ShowBanner(bool isCollapsible, bool newGame)
    {
        if (DEBUG_forceCollapsibleAlways) _collapsibleBannerConfig.Enabled = 0;
        var ads = AdsManager.Instance;
        if (!IsEnabled)
        {
            ads?.ShowBanner(isCollapsible);
            return;
        }
        Log("Collapsible Manager -> ShowBanner");
        if (!newGame)
        {
            if (isCollapsible && _collapsibleBannerEnabled)
            {
                ads?.ShowBanner(true);
                SetCollapsible(CollapsibleAction.Resume);
            }
            else ads?.ShowBanner(false);
            return;
        }
        Log("Collapsible Manager -> New Game");
        if (_stage == Stage.Collapsibles)
        {
            Log("Collapsible Manager -> _stage == Stage.Collapsibles");
            if (!isCollapsible)
            {
                ads?.ShowBanner(false);
                return;
            }
            Log("Collapsible Manager -> _gamesToCollapsible: " + _gamesToCollapsible);
            if (_gamesToCollapsible <= 0)
            {
                ShowCollapsible();
                return;
            }
            _gamesToCollapsible--;
            Log("Collapsible Manager -> _gamesToCollapsible: " + _gamesToCollapsible);
            ads?.ShowBanner(false);
            return;
        }
        Log("Collapsible Manager -> _stage == Stage.NoCollapsibles");
        _currentGame++;
        Log("Collapsible Manager -> _currentGame: " + _currentGame);
        if (_currentGame >= _collapsibleBannerConfig.StartingGame)
        {
            SetCollapsiblesStage();
            ShowCollapsible();
        }
        else ads?.ShowBanner(false);
    }

    private void ShowCollapsible()
    {
        Log("Collapsible Manager -> Show collapsible");
        _gamesToCollapsible = _collapsibleBannerConfig.Frequency - 1;
        AdsManager.Instance?.ShowBanner(true);
        SetCollapsible(CollapsibleAction.Start);
    }

    public void SetCollapsiblesStage()
    {
        _stage = Stage.Collapsibles;
        Log("Collapsible Manager -> _stage == Stage.Collapsibles");
        PlayerPrefs.SetInt(CURRENT_GAME, _currentGame);
        PlayerPrefs.Save();
    }

    /// <summary>Hides the banner through the ad manager and pauses a running collapsible banner's timer.</summary>
    public void HideBanner()
    {
        AdsManager.Instance?.HideBanner();
        if (IsEnabled && _collapsibleBannerEnabled) SetCollapsible(CollapsibleAction.Pause);
    }

    /// <summary>Removes the banner through the ad manager and stops the collapsible banner's timer.</summary>
    public void DestroyBanner()
    {
        AdsManager.Instance?.DestroyBanner();
        if (IsEnabled) SetCollapsible(CollapsibleAction.Stop);
    }

    public void SetCollapsible(CollapsibleAction action)
    {
        switch (action)
        {
            case CollapsibleAction.Start:
                RestartTimer(false);
                _collapsibleBannerEnabled = _collapsibleBannerVisible = true;
                break;
            case CollapsibleAction.Stop:
                StopTimer();
                _collapsibleBannerEnabled = _collapsibleBannerVisible = false;
                _elapsedTime = 0;
                break;
            case CollapsibleAction.Pause:
                StopTimer();
                _collapsibleBannerVisible = false;
                break;
            case CollapsibleAction.Resume:
                RestartTimer(true);
                _collapsibleBannerVisible = true;
                break;
        }
        OnCollapsibleBannerChangedVisibility?.Invoke(_collapsibleBannerVisible);
    }

    // A timer started while another runs would count every second twice and end the banner early: the running one stops first.
    private void RestartTimer(bool resume)
    {
        StopTimer();
        _timeRoutine = StartCoroutine(ElapsedTimeRoutine(resume));
    }

    private void StopTimer()
    {
        if (_timeRoutine != null) StopCoroutine(_timeRoutine);
        _timeRoutine = null;
    }

    private static readonly WaitForSecondsRealtime OneSecond = new(1f);

    /// <summary>Counts real seconds while the collapsible banner is up, then puts a normal banner in its place.</summary>
    public IEnumerator ElapsedTimeRoutine(bool resume)
    {
        if (!resume) _elapsedTime = 0;
        while (_elapsedTime < _collapsibleBannerConfig.MaxSecondsInGame)
        {
            yield return OneSecond;
            _elapsedTime += 1;
        }
        _timeRoutine = null;
        Log("OnMaxCollapsibleBannerShowTimeReached");
        OnMaxCollapsibleBannerShowTimeReached();
    }

    public void OnMaxCollapsibleBannerShowTimeReached()
    {
        DestroyBanner();
        AdsManager.Instance?.ShowBanner(false);
    }

    private void Log(string text)
    {
        if (_printLog) AdsManager.Log(text, AdFormat.BANNER, true);
    }
}
