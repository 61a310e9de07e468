/*
 * Assembles the welcome tour as one hidden tree: a background that carries the
 * OnboardingController, a strip with the pages side by side, and the dots and the button fixed to
 * the background. Build fills in the controller's fields as the parts come into being and then
 * returns it. Nothing shows until the controller's Show activates the background, puts the strip
 * back to its start and hides the menu. Since the controller moves just the strip, the dots and
 * the button stay in place while the pages slide.
 */
using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>Builds the three-page welcome tour.</summary>
public static class OnboardingBuilder
{
    /// <summary>
    /// Read by page index together with Titles and Texts, so a larger OnboardingController.Pages
    /// needs a new entry in all three or Build throws.
    /// </summary>
    private static readonly string[] Pictures = { "Pictures/Nature/seedling", "Pictures/Ui/hand_point", "Pictures/Ui/trophy" };
    private static readonly string[] Titles = { "Welcome to Mindsprout!", "Pick a game", "Watch yourself grow" };
    private static readonly string[] Texts =
    {
        "Thirty fun games to train your brain.",
        "Tap any card to play. Every win opens a new level.",
        "The bars show how far you have come in each skill.",
    };

    public static OnboardingController Build(Transform canvasRoot, GameObject menuRoot)
    {
        var layer = UiBuilder.NestedCanvas(canvasRoot, "OnboardingCanvas", 20);
        var bg = UiBuilder.Panel(UiBuilder.Stretch(layer.transform, "Onboarding"), new Color(1f, 0.93f, 0.7f));
        var controller = bg.gameObject.AddComponent<OnboardingController>();
        controller.MainMenu = menuRoot;
        // Must equal the page spacing in the loop below: the controller rests the strip at
        // -pageWidth * status, so the page at x = 1080 comes into view with the strip at -1080.
        controller.pageWidth = 1080f;
        var strip = UiBuilder.Stretch(bg.transform, "Pages");
        controller.content = strip;
        for (int i = 0; i < OnboardingController.Pages; i++)
        {
            var page = UiBuilder.Rect(strip, "Page" + (i + 1), new Vector2(i * 1080f, 0), new Vector2(1080, 1920));
            UiBuilder.Panel(UiBuilder.Rect(page, "Circle", new Vector2(0, 330), new Vector2(560, 560)), Color.white, 280).raycastTarget = false;
            UiBuilder.Picture(UiBuilder.Rect(page, "Picture", new Vector2(0, 330), new Vector2(380, 380)), Pictures[i]);
            // Translation codes count from 1, so index 0 uses ONBOARD_TITLE_1 and ONBOARD_TEXT_1.
            UiBuilder.Label(UiBuilder.Rect(page, "Title", new Vector2(0, -80), new Vector2(960, 130)), Titles[i], 72, MenuLook.Ink)
                .Translate("ONBOARD_TITLE_" + (i + 1));
            UiBuilder.Label(UiBuilder.Rect(page, "Text", new Vector2(0, -250), new Vector2(900, 200)), Texts[i], 50, MenuLook.Ink, title: false)
                .Translate("ONBOARD_TEXT_" + (i + 1));
        }
        for (int i = 0; i < OnboardingController.Pages; i++)
        {
            // The offsets come out as -70, 0 and 70; the "- 1" centres the row for three pages
            // only.
            var dot = UiBuilder.Panel(UiBuilder.Rect(bg.transform, "Dot" + (i + 1), new Vector2((i - 1) * 70f, -560), new Vector2(40, 40)),
                Color.white, 20);
            dot.raycastTarget = false;
            // Added in page order, because the controller highlights the dot whose index equals
            // its status.
            controller.puntos.Add(dot);
        }
        var next = UiBuilder.Button(UiBuilder.Rect(bg.transform, "Next", new Vector2(0, -720), new Vector2(520, 140)),
            new Color(1f, 0.5f, 0.3f), controller.Click);
        // "Next" until the last page, which says what the tap does there: "Let's play!".
        controller.nextLabel = UiBuilder.Caption(next, "Next", 56, Color.white).Translate(OnboardingController.NextCode).GetComponent<SetText>();
        bg.gameObject.SetActive(false);
        return controller;
    }
}
