using Sprout;
using GameMoment = Nimbari.RemoteConfigPopup.GameMoment;

namespace Nimbari;

public sealed partial class RemoteConfigPopupsManager
{
    private static readonly string[] MomentNames = { "start_app", "game_finish", "back_to_menu", "after_ad", "before_ad" };

    private SortedSet<RemoteConfigPopup> popupsConditionMet = new(new PopupPriorityComparer());
    private readonly Queue<RemoteConfigPopup> popupsReadyToShow = new();
    private readonly Queue<GameMoment> popupsReadyToShowMoments = new();
    private RemoteConfigPopup? _currentOpenPopup;
    private Popup? _advanceOn;
    private GameMoment _lastMoment = GameMoment.none;
    private Action? interstitialClosedCallback;
    private bool _showInterstitialOnClose;
    private Action? popupQueueEnded;
    private Action? _advance, _showOnClose, _onInterstitialClose;
    private AdsManager? _adWaitedOn;

    /// <summary>The popup the queue opened last, while it is open.</summary>
    public RemoteConfigPopup? CurrentOpenPopup => _currentOpenPopup;
    public int QueuedCount => popupsReadyToShow.Count;

    /// <summary>
    /// Reads a moment's name as written in the schedule: only the five moments that happen count ("none", "Count"
    /// and numbers are refused, so they can never fire).
    /// </summary>
    public static bool TryReadMoment(string? text, out GameMoment moment)
    {
        int i = text == null ? -1 : Array.IndexOf(MomentNames, text);
        moment = i < 0 ? GameMoment.none : (GameMoment)i;
        return i >= 0;
    }

    public void SubscribeToGameMoment(GameMoment moment, OnGameMomentCallback callback)
    {
        if (moment < 0 || moment >= GameMoment.Count) return;
        OnMoment[(int)moment] += callback;
    }

    public void UnsubscribeToGameMoment(GameMoment moment, OnGameMomentCallback callback)
    {
        if (moment < 0 || moment >= GameMoment.Count) return;
        OnMoment[(int)moment] -= callback;
    }

    public void AddToConditionMetSet(RemoteConfigPopup popup) => popupsConditionMet.Add(popup);

    /// <summary>Whether one condition set holds now: sessions (with their step), focus minutes, games (with their step).</summary>
    public bool CheckConditions(RemoteConfigPopup.Conditions c)
    {
        if (c.session_count >= 0 && !CountHolds(_sessionCount, c.session_count, c.session_step)) return false;
        if (c.time_minutes >= 0 && !((float)(sessionTotalSeconds / 60.0) >= c.time_minutes)) return false;
        if (c.games_played >= 0 && !CountHolds(_gamesPlayedCount, c.games_played, c.games_step)) return false;
        return true;
    }

    private static bool CountHolds(int count, int from, int step)
    {
        if (count < from) return false;
        return step >= 1 ? (count - (long)from) % step == 0 : count == from;
    }

    // ---- moments and the queue ----

    private void InvokeGameMoment(GameMoment moment)
    {
        _lastMoment = moment;
        var handlers = OnMoment[(int)moment];
        if (handlers != null)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                try { ((OnGameMomentCallback)d)(moment); }
                catch (Exception e) { Debug.LogException(e, "RemoteConfigPopupsManager." + moment); }
            }
        }
        bool busy = QueueBusy;
        UpdateReadyToShowQueue();
        if (!busy && _autoOpenConditionMetPopups) AdvanceOnReadyToShowQueue();
    }

    /// <summary>
    /// A queue is being shown while popups wait in it or the popup it opened is still open: a moment raised then adds to
    /// it rather than opening over that popup (the menu's return raises back_to_menu and then before_ad at once, and
    /// the ad must wait for the popup the first one opened).
    /// </summary>
    private bool QueueBusy =>
        popupsReadyToShow.Count > 0 || (_currentOpenPopup != null && _currentOpenPopup.popup != null && _currentOpenPopup.popup.isOpen);

    private void UpdateReadyToShowQueue()
    {
        if (QueueBusy)
        {
            Debug.LogWarning("[RemoteConfigPopupsManager]Two GameMoments overlapped! Previous GameMoment popups are still opened. Adding new popups to queue.");
            foreach (var p in popupsConditionMet)
            {
                if (popupsReadyToShow.Contains(p)) continue;
                popupsReadyToShow.Enqueue(p);
                popupsReadyToShowMoments.Enqueue(_lastMoment);
            }
        }
        else
        {
            popupsReadyToShowMoments.Clear();
            foreach (var p in popupsConditionMet)
            {
                popupsReadyToShow.Enqueue(p);
                popupsReadyToShowMoments.Enqueue(_lastMoment);
            }
        }
        popupsConditionMet.Clear();
    }

    /// <summary>Opens the next queued popup (and the one after it when it closes); an empty queue raises the queue's end once.</summary>
    public void AdvanceOnReadyToShowQueue()
    {
        LeaveOpenPopup();
        while (popupsReadyToShow.Count > 0)
        {
            var next = popupsReadyToShow.Dequeue();
            var moment = popupsReadyToShowMoments.Count > 0 ? popupsReadyToShowMoments.Dequeue() : _lastMoment;
            // A popup whose scene has gone since it was queued is passed over.
            if (next == null || next.popup == null) continue;
            _currentOpenPopup = next;
            if (_sendEvents)
            {
                EventManager.Instance?.Send(_eventName, new[]
                {
                    new EventManager.Parameter(_popupIdParamName, next.popupName),
                    new EventManager.Parameter(_popupMomentParamName, moment.ToString()),
                });
            }
            _advance ??= AdvanceOnReadyToShowQueue;
            _advanceOn = next.popup;
            _advanceOn.OnClose += _advance;
            // A close the stack refuses (the popup is not on top) raises no close: the queue goes on all the same.
            _advanceOn.OnCloseRefused += _advance;
            next.popup.Open();
            if (!enqueuePopups)
            {
                popupsReadyToShow.Clear();
                popupsReadyToShowMoments.Clear();
            }
            return;
        }
        _currentOpenPopup = null;
        var ended = popupQueueEnded;
        popupQueueEnded = null;
        ended?.Invoke();
    }

    private void LeaveOpenPopup()
    {
        if (_advanceOn != null && _advance != null)
        {
            _advanceOn.OnClose -= _advance;
            _advanceOn.OnCloseRefused -= _advance;
        }
        _advanceOn = null;
    }

    /// <summary>Switches the automatic opening of qualified popups; switching it on opens what is queued.</summary>
    public void SetAutoOpenConditionMetPopups(bool setAuto)
    {
        _autoOpenConditionMetPopups = setAuto;
        if (setAuto) AdvanceOnReadyToShowQueue();
    }

    // ---- before a full-screen ad ----

    /// <summary>
    /// Runs the before_ad moment in front of an interstitial: the ad is asked for once the popups it opens have closed
    /// (at once when none qualifies). The callback runs once in every case: after the ad closes, or at once when no ad
    /// would show or the ad manager refuses or fails to show it.
    /// </summary>
    public void BeforeInterstitial(Action? callbackOnClose)
    {
        var ads = AdsManager.Instance;
        if (ads == null || !ads.WillInterstitialBeShown())
        {
            callbackOnClose?.Invoke();
            return;
        }
        interstitialClosedCallback = callbackOnClose;
        _showInterstitialOnClose = true;
        _showOnClose ??= ShowInterstitialOnClose;
        popupQueueEnded = _showOnClose;
        InvokeGameMoment(GameMoment.before_ad);
        // With automatic opening off the popups wait in the queue; the ad does not wait with them.
        if (!_autoOpenConditionMetPopups) ShowInterstitialOnClose();
    }

    private void ShowInterstitialOnClose()
    {
        if (!_showInterstitialOnClose) return;
        _showInterstitialOnClose = false;
        if (ReferenceEquals(popupQueueEnded, _showOnClose)) popupQueueEnded = null;
        var ads = AdsManager.Instance;
        if (ads == null) { OnInterstitialClose(); return; }
        _onInterstitialClose ??= OnInterstitialClose;
        ads.OnInterstitialClosed += _onInterstitialClose;
        ads.OnInterstitialFailedToShow += _onInterstitialClose;
        _adWaitedOn = ads;
        ads.ShowInterstitialAd();
        // Refused (the pause since the last ad, no ad loaded any more): no close will come, so the callback runs now.
        if (!ads.IsInterstitialShowing()) OnInterstitialClose();
    }

    private void OnInterstitialClose()
    {
        if (_adWaitedOn != null && _onInterstitialClose != null)
        {
            _adWaitedOn.OnInterstitialClosed -= _onInterstitialClose;
            _adWaitedOn.OnInterstitialFailedToShow -= _onInterstitialClose;
        }
        _adWaitedOn = null;
        var callback = interstitialClosedCallback;
        interstitialClosedCallback = null;
        callback?.Invoke();
    }
}
