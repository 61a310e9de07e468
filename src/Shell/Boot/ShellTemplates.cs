using Nimbari;
using Sprout;

namespace Mindsprout.Shell.Boot;

/// <summary>The persistent managers the systems scene creates: the framework's, the audio service, the texts and voices, and the app manager.</summary>
public static class ShellTemplates
{
    /// <summary>Every template, in creation order; each root is unique by name and survives scene loads.</summary>
    public static Prefab[] Create()
    {
        var list = new List<Prefab>(FrameworkTemplates.Create())
        {
            new("AudioManager", parent =>
            {
                var go = AudioManager.Create("AudioManager").gameObject;
                if (parent != null) go.transform.SetParent(parent);
                Persist(go);
                return go;
            }),
            new("Localization", parent =>
            {
                var go = Localization.Create("Localization").gameObject;
                if (parent != null) go.transform.SetParent(parent);
                Persist(go);
                return go;
            }),
            new("LocalizedAudios", parent =>
            {
                var go = LocalizedAudios.Create("LocalizedAudios").gameObject;
                if (parent != null) go.transform.SetParent(parent);
                Persist(go);
                return go;
            }),
            new("BRV_GameManager", parent =>
            {
                var go = new GameObject("BRV_GameManager", parent);
                go.AddComponent<BRV_GameManager>();
                Persist(go);
                return go;
            }),
        };
        return list.ToArray();
    }

    private static void Persist(GameObject go)
    {
        go.AddComponent<UniqueNamedObject>();
        go.AddComponent<PersistentObject>();
    }
}
