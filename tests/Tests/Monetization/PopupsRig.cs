using System.Numerics;
using Mindsprout.Platform;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

/// <summary>
/// A headless app of three scenes ("Boot", "Menu", "Game") with the persistent services (analytics, remote values,
/// popup stack, ad manager with its simulated SDK, the popup scheduler) and scheduled popups built in "Menu".
/// </summary>
internal sealed class PopupsRig : IDisposable
{
    public readonly AdsRig Ads;
    public RemoteConfigPopupsManager Manager = null!;
    public FirebaseManager Firebase = null!;
    /// <summary>The scheduled popups of the menu scene now loaded, by name.</summary>
    public readonly Dictionary<string, RemoteConfigPopup> Popups = new();
    private readonly (string name, int priority)[] _menuPopups;

    /// <param name="schedule">The remote "popups" value; null leaves the key without a value.</param>
    public PopupsRig(string? schedule, (string name, int priority)[]? menuPopups = null, string? prefsDir = null,
        Action<RemoteConfigPopupsManager>? configure = null, bool ads = true, Action<AdsManager>? adsConfigure = null,
        Action<Mindsprout.Platform.Ads.SimAdsSettings>? sim = null)
    {
        _menuPopups = menuPopups ?? new[] { ("A", 1) };
        Ads = new AdsRig(sim, prefsDir != null ? new EngineOptions { PrefsDir = prefsDir } : null);
        if (schedule != null) ServiceSession.Current.ServerValues["popups"] = schedule;
        SceneManager.AddToBuild("Boot", () => { });
        SceneManager.AddToBuild("Menu", BuildMenu);
        SceneManager.AddToBuild("Game", () => { });
        Ads.Host.LoadSceneNow("Boot");
        Keep(new GameObject("EventManager")).AddComponent<EventManager>();
        Firebase = Keep(new GameObject("FirebaseManager")).AddComponent<FirebaseManager>();
        PopupLook.FillManager(Keep(new GameObject("PopupManager")));
        Keep(new GameObject("RateNativo")).AddComponent<RateNativo>();
        if (ads)
        {
            Ads.Create(m =>
            {
                m.m_avoidNoAdsPhaseForTest = true;
                adsConfigure?.Invoke(m);
            });
            Keep(Ads.Manager.gameObject);
        }
        var go = Keep(new GameObject("RemoteConfigPopupsManager"));
        go.SetActive(false);
        Manager = go.AddComponent<RemoteConfigPopupsManager>();
        Manager.appStartTargetScene = "Menu";
        Manager.menuSceneName = "Menu";
        Manager.ignoredSceneNames = new[] { "Boot" };
        Manager._sendEvents = true;
        configure?.Invoke(Manager);
        go.SetActive(true);
        Assert.True(Ads.RunUntil(() => Manager.isPopUpInfoReady && (!ads || Ads.Manager.IsInitialized()), 10), "the services did not start");
    }

    private static GameObject Keep(GameObject go)
    {
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }

    private void BuildMenu()
    {
        Popups.Clear();
        foreach (var (name, priority) in _menuPopups)
        {
            var popup = PopupLook.CreatePopup("Popup_" + name, null, new Vector2(600, 600), "", out _);
            var holder = new GameObject("Schedule", popup.transform);
            holder.SetActive(false);
            var rc = name == "rate" ? holder.AddComponent<RatePopup>() : holder.AddComponent<RemoteConfigPopup>();
            rc._popup = popup;
            rc._popupName = name;
            rc._priority = priority;
            holder.SetActive(true);
            Popups[name] = rc;
        }
    }

    public EngineHost Host => Ads.Host;
    public Popup Popup(string name) => Popups[name].popup!;

    public void Go(string scene)
    {
        SceneManager.LoadScene(scene);
        Ads.Step(2);
    }

    /// <summary>The names of the scheduled popups open now.</summary>
    public string Open() => string.Join(",", Popups.Where(p => p.Value.popup!.isOpen).Select(p => p.Key));

    public List<JournalEntry> Events(string name) =>
        ServiceSession.Current.Journal.Entries.Where(e => e.Service == "Analytics" && e.Kind == "event" && e.Name == name).ToList();

    public void Dispose() => Ads.Dispose();

    /// <summary>A schedule of one or more popups, each with one condition set written as JSON members.</summary>
    public static string Schedule(params (string name, string conditions)[] popups) =>
        "{\"popups\": [" + string.Join(",", popups.Select(p => "{\"name\": \"" + p.name + "\", \"anyConditions\": [" + p.conditions + "]}")) + "]}";
}
