/*
 * Puts up a placeholder game, builds the hand-off and adds a driver that reports the ending in its
 * Start.
 */
using System.Numerics;
using Mindsprout.Shell;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Demo;

/// <summary>A stand-in game scene that ends by itself, to look at the end screens: --ending win|lose.</summary>
public static class HandOffDemo
{
    public const string Name = "HandOffDemo";

    public static void Build()
    {
        // Each manager is created only if missing and survives scene loads, so rebuilding the
        // scene adds no second one.
        if (AudioManager.Instance == null) EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
        if (Localization.Instance == null) EngineObject.DontDestroyOnLoad(Localization.Create().gameObject);
        UiBuilder.WorldCamera(new Color(0.55f, 0.8f, 0.55f));
        var canvas = UiBuilder.ScreenCanvas("GameCanvas");
        UiBuilder.Label(UiBuilder.Rect(canvas.transform, "Game", new Vector2(0, 0), new Vector2(800, 200)), "A game", 120, Color.white);
        HandOff.Build();
        var driver = new GameObject("HandOffDemoDriver").AddComponent<HandOffDemoDriver>();
        // Any value but "lose" means a win, as does a missing option or host.
        driver.win = (EngineHost.Current?.Options.Get(HandOffDemoDriver.Option) ?? "win") != "lose";
    }
}
