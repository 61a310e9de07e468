/*
 * Builds a small scene for viewing the win or lose ending without playing a game: Build sets up
 * the camera, a title and the HandOff objects, then tells a HandOffDemoDriver which ending to use.
 */
using System.Numerics;
using Mindsprout.Shell;
using Mindsprout.Shell.Ui;
using Nimbari;
using Sprout;

namespace Mindsprout.Demo;

/// <summary>A stand-in game scene that ends by itself, to look at the end screens: --ending win|lose.</summary>
public static class HandOffDemo
{
    public const string Name = "HandOffDemo";

    public static void Build()
    {
        // Audio and localization are created only when absent, so the scene also works when opened
        // directly, and are kept across scene loads.
        if (AudioManager.Instance == null) EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
        if (Localization.Instance == null) EngineObject.DontDestroyOnLoad(Localization.Create().gameObject);
        ShellUi.MakeCamera(new Color(0.55f, 0.8f, 0.55f));
        var canvas = ShellUi.MakeCanvas("GameCanvas");
        ShellUi.Label("Game", canvas.transform, "A game", new Vector2(0, 0), new Vector2(800, 200), 120, Color.white, title: true);
        HandOff.Build();
        var driver = new GameObject("HandOffDemoDriver").AddComponent<HandOffDemoDriver>();
        // Only the exact text "lose" loses; a missing option or host counts as "win".
        driver.win = (EngineHost.Current?.Options.Get(HandOffDemoDriver.Option) ?? "win") != "lose";
    }
}
