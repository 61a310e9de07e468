using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Boot;

/// <summary>The two start-up scenes: the studio splash and the systems scene that brings up the services.</summary>
public static class BootScenes
{
    public const string SplashScene = "Splash";
    public const string SystemsScene = "Systems";
    public const string StudioName = "Sprout Studio";
    /// <summary>Real seconds from the systems scene's start to the start-up gate's first check.</summary>
    public const float GateFirstCheckSeconds = 1.2f;

    /// <summary>Splash colours, shared with the systems scene so the switch does not flash.</summary>
    public static readonly Color Background = new(0.99f, 0.95f, 0.82f);
    private static readonly Color Ink = new(0.23f, 0.45f, 0.2f);

    public static void BuildSplash()
    {
        UiBuilder.WorldCamera(Background);
        var canvas = UiBuilder.ScreenCanvas("SplashCanvas");
        var root = canvas.transform;
        UiBuilder.Panel(UiBuilder.Rect(root, "Glow", new Vector2(0, 180), new Vector2(560, 560)), new Color(1f, 0.86f, 0.45f), 280);
        var logo = UiBuilder.Picture(UiBuilder.Rect(root, "Logo", new Vector2(0, 180), new Vector2(400, 400)), "Pictures/Nature/seedling");
        UiBuilder.Label(UiBuilder.Rect(root, "Studio", new Vector2(0, -230), new Vector2(900, 160)), StudioName, 110, Ink);

        var splashGo = new GameObject("Splash");
        var source = splashGo.AddComponent<AudioSource>();
        source.clip = Resources.Load<AudioClip>("Audio/Jingles/studio_jingle");
        var splash = splashGo.AddComponent<Splash_Vostra>();
        splash.audioSource = source;
        splash.sceneIndexToGo = 1;
        var pop = logo.gameObject.AddComponent<SplashLogoPop>();
        pop.OnSoundEvent.AddListener(splash.PlaySoundFromAnimation);
    }

    public static void BuildSystems()
    {
        UiBuilder.WorldCamera(Background);
        // The studio logo stays while the services come up, with dots that show the app is busy.
        var canvas = UiBuilder.ScreenCanvas("SystemsCanvas");
        var root = canvas.transform;
        UiBuilder.Panel(UiBuilder.Rect(root, "Glow", new Vector2(0, 180), new Vector2(560, 560)), new Color(1f, 0.86f, 0.45f), 280);
        UiBuilder.Picture(UiBuilder.Rect(root, "Logo", new Vector2(0, 180), new Vector2(400, 400)), "Pictures/Nature/seedling");
        var dots = new RectTransform[3];
        for (int i = 0; i < dots.Length; i++)
            dots[i] = UiBuilder.Panel(UiBuilder.Rect(root, "Dot" + i, new Vector2(-70 + 70 * i, -260), new Vector2(40, 40)), Ink, 20).rectTransform;
        root.gameObject.AddComponent<LoadingDots>().dots = dots;
        new GameObject("LaunchSettings").AddComponent<LaunchSettings>();
        var instancer = new GameObject("Instancer").AddComponent<UniqueNamedObjectInstancer>();
        instancer.uniqueNamedObjectPrefabs = ShellTemplates.Create();

        // The app-open cover: hidden, and in this app only passing its stop and resume events on.
        var cover = UiBuilder.Panel(UiBuilder.Stretch(root, "AppOpenCover"), Background).gameObject;
        var coverGo = new GameObject("AppOpenAdLoading");
        coverGo.SetActive(false);
        coverGo.AddComponent<AppOpenAdLoading>().m_cover = cover;
        coverGo.SetActive(true);
        var loader = new GameObject("LoadSystems").AddComponent<LoadSystems>();
        loader.NextSceneName = GameScenes.MainMenu;
        var gate = new GameObject("MonetizationSystemAwaiter").AddComponent<MonetizationSystemAwaiter>();
        // The ad manager starts at the starter's check a second in, once the analytics client has passed, and passes a
        // few frames later; the gate's first check comes just after that instead of a whole further second on.
        gate._minWaitSeconds = GateFirstCheckSeconds;
        gate.OnAllSystemsInitialized.AddListener(loader.LoadScene);
        gate.OnTimeOut.AddListener(loader.LoadScene);
    }
}
