using Mindsprout.Platform;
using Mindsprout.Tests.Framework;
using Nimbari.CrossPromo;
using Sprout;

namespace Mindsprout.Tests.CrossPromo;

/// <summary>
/// A headless app with the analytics and remote-configuration services, a catalogue served as the remote value
/// "CrossPromoOffer" (none: the app's own), the loader, and the store and menu scenes registered.
/// </summary>
public sealed class CatalogueStage : IDisposable
{
    public readonly Services Services;
    public readonly DesktopPlatform Platform = new(launchUrls: false);
    public CrossPromoInfoLoader Loader = null!;
    public int Announced;
    private readonly Action _count;

    public CatalogueStage(string? catalogue, bool createLoader = true)
    {
        Services = new Services(Platform, startFirebase: true);
        // The services outlive scene loads, as the app's persistent managers do.
        EngineObject.DontDestroyOnLoad(Services.Events.gameObject);
        EngineObject.DontDestroyOnLoad(Services.Firebase.gameObject);
        if (catalogue != null) ServiceSession.Current.ServerValues[CrossPromoInfoLoader.RemoteKey] = catalogue;
        SceneManager.AddToBuild("MainMenu", () => new GameObject("Menu"));
        SceneManager.AddToBuild("SomeGame", () => new GameObject("Game"));
        SceneManager.AddToBuild(Utilities._DefaultCrossPromoStoreSceneName, CrossPromoStoreScene.Build);
        _count = () => Announced++;
        CrossPromoInfoLoader.OnRawDataRetrieved += _count;
        if (createLoader) Build.Scene(() => Loader = CrossPromoInfoLoader.Ensure());
    }

    public EngineHost Host => Services.Host;

    /// <summary>Runs until the loader has read its catalogue (or a second and a half of game time).</summary>
    public CatalogueStage Read()
    {
        Host.RunUntil(() => Loader != null && Loader.IsRawDataRetrieved, 1.5f);
        return this;
    }

    public List<string> Bundles() => Loader.m_gameInfoList!.Select(r => r.m_bundle).ToList();

    public void Dispose()
    {
        CrossPromoInfoLoader.OnRawDataRetrieved -= _count;
        ScreenOrientationControl.Current = ScreenOrientation.Portrait;
        Services.Dispose();
    }

    public static string Catalogue(params string[] apps) =>
        "{\"GameName\": \"Mind Sprout\", \"Android_StoreURL\": \"https://store.example.test/dev\", \"GameInfoList\": [" + string.Join(", ", apps) + "]}";

    public static string App(string bundle, int position, bool featured = false, string? url = null,
        string icons = "[\"res://Pictures/CrossPromo/letters\"]", string? titles = null, bool placeholder = false) =>
        "{\"Android_Bundle\": \"" + bundle + "\", \"CrossPromoBannerPosition\": " + position + ", \"Icon\": " + icons
        + ", \"Titles\": " + (titles ?? "[[\"EN\", \"" + bundle + "\"]]")
        + (featured ? ", \"Featured\": [[\"EN\", \"res://Pictures/CrossPromo/letters_featured\"]]" : "")
        + (url != null ? ", \"Android_URL\": \"" + url + "\"" : "")
        + (placeholder ? ", \"Placeholder\": true" : "") + "}";
}
