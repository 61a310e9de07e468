using Sprout;

namespace Nimbari;

/// <summary>
/// Names a popup of the popup stack for the remote schedule and gives it a priority; the schedule's condition sets
/// for that name decide at which moments of the app's life it is queued to open.
/// </summary>
public class RemoteConfigPopup : Behaviour
{
    /// <summary>The moments of the app's life a popup can be scheduled at; their names are the schedule's texts.</summary>
    public enum GameMoment { none = -1, start_app = 0, game_finish = 1, back_to_menu = 2, after_ad = 3, before_ad = 4, Count = 5 }

    /// <summary>One set of conditions of the schedule; -1 (or any negative value) leaves a test out.</summary>
    [Serializable]
    public sealed class Conditions
    {
        public string game_moment = "";
        public int session_count = -1;
        public int session_step = -1;
        public int time_minutes = -1;
        public int games_played = -1;
        public int games_step = -1;
    }

    public Popup? _popup;
    public string _popupName = "";
    /// <summary>A higher value opens first.</summary>
    public int _priority;
    /// <summary>The sets the schedule gives for this name; null when it gives none.</summary>
    public List<Conditions>? conditions;

    public Popup? popup => _popup;
    public string popupName => _popupName;
    public int priority => _priority;

    private bool _activated;
    private Action? _getInfo;
    private RemoteConfigPopupsManager.OnGameMomentCallback? _show;
    private RemoteConfigPopupsManager? _waitingOn;
    private readonly List<GameMoment> _subscribed = new();

    protected override void OnEnable()
    {
        if (_activated) return;
        _activated = true;
        OnFirstActive();
    }

    /// <summary>Registers with the scheduler: now when the schedule has been read, else once it is.</summary>
    protected virtual void OnFirstActive() => Register();

    protected void Register()
    {
        var manager = RemoteConfigPopupsManager.Instance;
        if (manager == null) return;
        if (manager.isPopUpInfoReady) { GetRemoteConfigInfo(); return; }
        _getInfo ??= GetRemoteConfigInfo;
        manager.OnPopupInfoReady += _getInfo;
        _waitingOn = manager;
    }

    public void GetRemoteConfigInfo()
    {
        LeaveInfoReady();
        var manager = RemoteConfigPopupsManager.Instance;
        if (manager == null) return;
        conditions = manager.ValidatePopup(this);
        if (conditions != null) SubscribeToEvents();
    }

    /// <summary>Subscribes to each moment its condition sets name, once per moment; a text that is no moment is logged and skipped.</summary>
    public void SubscribeToEvents()
    {
        var manager = RemoteConfigPopupsManager.Instance;
        if (manager == null || conditions == null) return;
        _show ??= ShowIfConditionsMet;
        foreach (var c in conditions)
        {
            if (c == null) continue;
            if (!RemoteConfigPopupsManager.TryReadMoment(c.game_moment, out var moment))
            {
                Debug.LogError("[RemoteConfigPopUp] ERROR: 'game_moment' not properly set. Read value: " + c.game_moment);
                continue;
            }
            if (_subscribed.Contains(moment)) continue;
            _subscribed.Add(moment);
            manager.SubscribeToGameMoment(moment, _show);
        }
    }

    protected void UnsubscribeToEvents()
    {
        LeaveInfoReady();
        var manager = RemoteConfigPopupsManager.Instance;
        if (manager != null && _show != null)
            for (int i = 0; i < (int)GameMoment.Count; i++) manager.UnsubscribeToGameMoment((GameMoment)i, _show);
        _subscribed.Clear();
    }

    private void LeaveInfoReady()
    {
        if (_waitingOn != null && _getInfo != null) _waitingOn.OnPopupInfoReady -= _getInfo;
        _waitingOn = null;
    }

    /// <summary>Qualifies at the moment through the first of its sets that names it and holds; never while it is open.</summary>
    public void ShowIfConditionsMet(GameMoment moment)
    {
        if (_popup != null && _popup.isOpen) return;
        var manager = RemoteConfigPopupsManager.Instance;
        if (manager == null || conditions == null) return;
        string name = moment.ToString();
        foreach (var c in conditions)
        {
            if (c == null || c.game_moment != name || !manager.CheckConditions(c)) continue;
            manager.AddToConditionMetSet(this);
            return;
        }
    }

    protected override void OnDestroy()
    {
        UnsubscribeToEvents();
        RemoteConfigPopupsManager.Instance?.Remove(this);
    }
}
