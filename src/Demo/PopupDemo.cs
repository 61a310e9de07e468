/*
 * Builds the popup scene in order: templates and localization, camera, title, then a driver object
 * that receives both panels and the chosen name.
 */
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Demo;

/// <summary>A small scene that shows the app's popups: --popup exit|age|parents picks the one open on the first frame.</summary>
public static class PopupDemo
{
    public static void Build()
    {
        Shell.Boot.FrameworkTemplates.AddInstancer();
        if (Localization.Instance == null) Localization.Create();

        UiBuilder.WorldCamera(new Color(0.55f, 0.8f, 0.98f), halfHeight: 8);

        var title = new GameObject("Title");
        title.transform.localPosition = new System.Numerics.Vector3(0, 5.5f, 0);
        var t = title.AddComponent<TextRenderer>();
        t.text = "Mindsprout";
        t.size = 1.3f;
        t.color = new Color(0.15f, 0.2f, 0.45f);

        // The driver's Start reads these three fields, so they must be set before it runs.
        var driver = new GameObject("PopupDemoDriver").AddComponent<PopupDemoDriver>();
        driver.exit = ExitPanel.Create();
        driver.parents = ParentalArea.AddTo();
        // Falls back to "exit" when there is no current host or the option yields null.
        driver.show = EngineHost.Current?.Options.Get(PopupDemoDriver.Option) ?? "exit";
    }
}
