/*
 * Lays out the welcome tour on a canvas of order 20, above the exit canvas of order 12. The pages
 * stand side by side on one strip, which the OnboardingController receives as its content, along
 * with the page dots and the menu's root. The tour is returned hidden, and the settings popup can
 * show it again through the controller.
 */
using System.Numerics;
using Mindsprout.Shell.Ui;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>Builds the three-page welcome tour.</summary>
public static class OnboardingBuilder
{
    /// <summary>
    /// The three arrays run in parallel, one entry per page. Each needs at least
    /// OnboardingController.Pages entries, or Build fails on the index.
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
        var layer = ShellUi.MakeCanvas("OnboardingCanvas", 20, canvasRoot);
        var bg = ShellUi.Panel("Onboarding", layer.transform, Vector2.Zero, null, new Color(1f, 0.93f, 0.7f));
        var controller = bg.gameObject.AddComponent<OnboardingController>();
        controller.MainMenu = menuRoot;
        // The same 1080 spaces the pages below, at 0, 1080 and 2160 for three pages, so both must
        // change together.
        controller.pageWidth = 1080f;
        var strip = ShellUi.Rect("Pages", bg.transform, Vector2.Zero, null);
        controller.content = strip;
        for (int i = 0; i < OnboardingController.Pages; i++)
        {
            var page = ShellUi.Rect("Page" + (i + 1), strip, new Vector2(i * 1080f, 0), new Vector2(1080, 1920));
            ShellUi.Panel("Circle", page, new Vector2(0, 330), new Vector2(560, 560), Color.white, 280).raycastTarget = false;
            ShellUi.Picture("Picture", page, Pictures[i], new Vector2(0, 330), 380);
            // Titled makes a box 560 wide, too narrow for a page, so title and text get wider ones
            // here.
            var title = SettingsPopup.Titled(page, "Title", "ONBOARD_TITLE_" + (i + 1), Titles[i], new Vector2(0, -80), 72);
            ((RectTransform)title.transform).sizeDelta = new Vector2(960, 130);
            var text = SettingsPopup.Titled(page, "Text", "ONBOARD_TEXT_" + (i + 1), Texts[i], new Vector2(0, -250), 50);
            ((RectTransform)text.transform).sizeDelta = new Vector2(900, 200);
            text.font = ShellUi.BodyFont;
        }
        for (int i = 0; i < OnboardingController.Pages; i++)
        {
            // Centres the row for three dots: -70, 0 and 70.
            var dot = ShellUi.Panel("Dot" + (i + 1), bg.transform, new Vector2((i - 1) * 70f, -560), new Vector2(40, 40), Color.white, 20);
            dot.raycastTarget = false;
            controller.puntos.Add(dot);
        }
        var next = ShellUi.Button("Next", bg.transform, new Vector2(0, -720), new Vector2(520, 140), new Color(1f, 0.5f, 0.3f), "", 56, Color.white, controller.Click);
        SettingsPopup.Titled(next.transform, "Caption", "NEXT", "Next", Vector2.Zero, 56, Color.white);
        bg.gameObject.SetActive(false);
        return controller;
    }
}
