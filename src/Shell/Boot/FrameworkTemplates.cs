using Mindsprout.Platform;
using Nimbari;
using Sprout;

namespace Mindsprout.Shell.Boot;

/// <summary>The framework's persistent managers as templates, and the instancer that creates the missing ones.</summary>
public static class FrameworkTemplates
{
    /// <summary>Resource folder the templates are registered under ("Systems/EventManager" and so on).</summary>
    public const string Folder = "Systems";

    /// <summary>One template per manager, in creation order; each root is unique by name and survives scene loads.</summary>
    public static Prefab[] Create() => new[]
    {
        Template("EventManager", go => go.AddComponent<EventManager>()),
        Template("FirebaseManager", go => go.AddComponent<FirebaseManager>()),
        Template("SingularManager", go => go.AddComponent<SingularManager>()),
        Template("NetworkManager", go =>
        {
            var network = go.AddComponent<NetworkManager>();
            network.checkSecondsFrequency = 5f;
            var sender = go.AddComponent<NetworkDisconnectionEventSender>();
            network.OnNetworkDisconnected.AddListener(sender.OnConnectionLost);
        }),
        Template("DeviceEvents", go =>
        {
            go.AddComponent<OnLowMemoryEventSender>();
            go.AddComponent<OnANREventSender>();
            go.AddComponent<LowMemoryDebugKey>();
        }),
        Template(MonetizationSetup.ObjectName, go => MonetizationSetup.Fill(go)),
        Template("PopupManager", go => PopupLook.FillManager(go)),
        Template("RateNativo", go => go.AddComponent<RateNativo>()),
        Template("RemoteConfigPopupsManager", go =>
        {
            var popups = go.AddComponent<RemoteConfigPopupsManager>();
            // The splash (build index 0) comes before this manager exists: the menu is where a session starts.
            popups.appStartTargetScene = GameScenes.MainMenu;
            popups.menuSceneName = GameScenes.MainMenu;
            popups.ignoredSceneNames = new[] { BootScenes.SplashScene, BootScenes.SystemsScene };
            popups._sendEvents = true;
        }),
    };

    /// <summary>Registers every template under Folder, for scenes that load them with Resources.</summary>
    public static Prefab[] Register()
    {
        var templates = Create();
        foreach (var t in templates) ResourceStore.RegisterTemplate(Folder + "/" + t.name, t);
        return templates;
    }

    /// <summary>Adds an instancer for the framework's managers to the scene being built.</summary>
    public static UniqueNamedObjectInstancer AddInstancer(string objectName = "FrameworkInstancer")
    {
        var instancer = new GameObject(objectName).AddComponent<UniqueNamedObjectInstancer>();
        instancer.uniqueNamedObjectPrefabs = Create();
        return instancer;
    }

    private static Prefab Template(string name, Action<GameObject> fill) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UniqueNamedObject>();
        go.AddComponent<PersistentObject>();
        fill(go);
        return go;
    });
}
