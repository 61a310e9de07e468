/*
 * Puts together the objects of the two start-up scenes and wires their events. The splash shows
 * the studio logo and lets the logo's animation trigger the jingle. The systems scene repeats the
 * same glow and logo, adds waiting dots, creates the service objects, and then joins a gate to a
 * loader that opens the main menu.
 */
using System.Numerics;
using Mindsprout.Shell.Ui;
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

    /// <summary>Splash colours, shared with the systems scene so the switch does not flash.</summary>
    public static readonly Color Background = new(0.99f, 0.95f, 0.82f);
    private static readonly Color Ink = new(0.23f, 0.45f, 0.2f);

    public static void BuildSplash()
    {
        ShellUi.MakeCamera(Background);
        var canvas = ShellUi.MakeCanvas("SplashCanvas");
        var root = canvas.transform;
        // A corner radius of 280 on a 560 square gives a circle. BuildSystems repeats this glow
        // and the logo with the same numbers, so change both together or the picture jumps between
        // scenes.
        ShellUi.Panel("Glow", root, new Vector2(0, 180), new Vector2(560, 560), new Color(1f, 0.86f, 0.45f), 280);
        var logo = ShellUi.Picture("Logo", root, "Pictures/Nature/seedling", new Vector2(0, 180), 400);
        ShellUi.Label("Studio", root, StudioName, new Vector2(0, -230), new Vector2(900, 160), 110, Ink, title: true);

        var splashGo = new GameObject("Splash");
        var source = splashGo.AddComponent<AudioSource>();
        source.clip = Resources.Load<AudioClip>("Audio/Jingles/studio_jingle");
        var splash = splashGo.AddComponent<Splash_Vostra>();
        splash.audioSource = source;
        // The next scene is given by index here, while the systems scene names its successor.
        splash.sceneIndexToGo = 1;
        var pop = logo.gameObject.AddComponent<SplashLogoPop>();
        // The jingle is started by the logo's pop event, so it keeps time with the animation;
        // without this listener the pop would not trigger it.
        pop.OnSoundEvent.AddListener(splash.PlaySoundFromAnimation);
    }

    public static void BuildSystems()
    {
        ShellUi.MakeCamera(Background);
        // The studio logo stays while the services come up, with dots that show the app is busy.
        var canvas = ShellUi.MakeCanvas("SystemsCanvas");
        var root = canvas.transform;
        ShellUi.Panel("Glow", root, new Vector2(0, 180), new Vector2(560, 560), new Color(1f, 0.86f, 0.45f), 280);
        ShellUi.Picture("Logo", root, "Pictures/Nature/seedling", new Vector2(0, 180), 400);
        var dots = new RectTransform[3];
        // Centres fall at -70, 0 and 70; dots 40 wide with radius 20 are circles with gaps of 30.
        for (int i = 0; i < dots.Length; i++)
            dots[i] = ShellUi.Panel("Dot" + i, root, new Vector2(-70 + 70 * i, -260), new Vector2(40, 40), Ink, 20).rectTransform;
        root.gameObject.AddComponent<LoadingDots>().dots = dots;
        new GameObject("LaunchSettings").AddComponent<LaunchSettings>();
        var instancer = new GameObject("Instancer").AddComponent<UniqueNamedObjectInstancer>();
        instancer.uniqueNamedObjectPrefabs = ShellTemplates.Create();

        var loader = new GameObject("LoadSystems").AddComponent<LoadSystems>();
        // Set before the gate exists, so the loader knows its target by the time either event
        // calls it.
        loader.NextSceneName = GameScenes.MainMenu;
        var gate = new GameObject("MonetizationSystemAwaiter").AddComponent<MonetizationSystemAwaiter>();
        gate.OnAllSystemsInitialized.AddListener(loader.LoadScene);
        // A time-out loads the same scene as success, so a slow service cannot keep the player
        // from the menu.
        gate.OnTimeOut.AddListener(loader.LoadScene);
    }
}
