using Mindsprout.Shell.Menu;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Shell;

/// <summary>
/// Every text of the menu, the tour, the settings, the popups and the parents' area laid out in every language at the
/// reference size: each fits its rectangle (no word cut, nothing past its edges), stays clear of the pictures and texts
/// beside it, and the card names are readable for a child.
/// </summary>
public class TranslatedLayoutTests
{
    /// <summary>18 pixels in the default window (540 wide) are 36 units of the 1080-wide reference canvas.</summary>
    private const float SmallestCardName = 36f;
    /// <summary>Overlaps smaller than this (in screen units, both ways) are the air inside a line, not a collision.</summary>
    private const float Slack = 6f;

    public static TheoryData<string> Screens => new() { "menu", "tour", "tour's last page", "settings", "exit", "age gate", "age gate, wrong year", "parents' area", "review" };

    /// <summary>Opens the screen as the child or parent would and returns its root.</summary>
    private static GameObject Open(EngineHost host, string screen)
    {
        GameObject root;
        switch (screen)
        {
            case "tour":
            case "tour's last page":
                var tour = EngineObject.FindObjectOfType<OnboardingController>(true)!;
                tour.Show();
                if (screen != "tour") { tour.Click(); tour.Click(); }
                root = tour.gameObject;
                break;
            case "settings":
                SettingsController.Instance!.Open();
                root = SettingsController.Instance._popup!.gameObject;
                break;
            case "exit":
                var exit = EngineObject.FindObjectOfType<ExitPanel>(true)!;
                exit.Show();
                root = exit.popup!.gameObject;
                break;
            case "age gate":
            case "age gate, wrong year":
                AgeVerification.Instance!.popup!.Open();
                if (screen != "age gate") foreach (var d in new[] { 2, 0, 2, 0 }) AgeVerification.Instance.TypeDigit(d);
                root = AgeVerification.Instance.popup.gameObject;
                break;
            case "parents' area":
                var panel = EngineObject.FindObjectOfType<ParentalPanel>(true)!;
                panel.Open();
                root = panel.popup!.gameObject;
                break;
            case "review":
                // The store's rating dialog takes its words when it opens, so it opens anew in each language.
                var sim = Mindsprout.Platform.Review.ReviewSimulation.Current;
                sim.ShowDialog = true;
                sim.HeadlessDialogFrames = 100000;
                RateNativo.Instance!.Rate();
                host.RunFor(0.5f);
                root = GameObject.Find("ReviewDialog")!;
                break;
            default:
                root = GameObject.Find("MenuCanvas/MainMenu")!;
                break;
        }
        host.RunFor(1.5f);
        return root;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryTranslatedTextFitsAndStaysClearInEveryLanguage(string screen)
    {
        using var host = AppBoot.ToMenu();
        var root = Open(host, screen);
        var localization = Localization.Instance!;
        var problems = new List<string>();
        foreach (var language in localization.languages.ToArray())
        {
            localization.SetLanguage(language);
            if (screen == "review")
            {
                EngineObject.FindObjectOfType<Mindsprout.Platform.Review.ReviewDialog>()!.Leave();
                host.RunFor(1f);
                root = Open(host, screen);
            }
            host.RunFor(1.2f); // the parents' panel lays itself out again a second after a change
            var texts = root.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0 && t.isActiveAndEnabled).ToList();
            var pictures = root.GetComponentsInChildren<Image>().Where(i => i.sprite != null && i.isActiveAndEnabled).ToList();
            foreach (var text in texts)
            {
                string where = $"{language} {text.gameObject.GetPath()} \"{text.text}\"";
                if (!text.fitsRect) problems.Add($"{where} does not fit ({text.renderedFontSize} in {text.rectTransform.rect.size})");
                if (text.transform.parent?.parent?.name == "Games" && text.renderedFontSize < SmallestCardName)
                    problems.Add($"{where} is drawn at {text.renderedFontSize}, smaller than {SmallestCardName}");
                var ink = text.drawnScreenRect;
                foreach (var picture in pictures)
                    if (Collide(ink, picture.rectTransform.ScreenRect))
                        problems.Add($"{where} runs over the picture {picture.gameObject.GetPath()}");
                foreach (var other in texts)
                    if (other != text && string.CompareOrdinal(other.gameObject.GetPath(), text.gameObject.GetPath()) > 0 &&
                        Collide(ink, other.drawnScreenRect))
                        problems.Add($"{where} runs into \"{other.text}\" ({other.gameObject.GetPath()})");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static bool Collide(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin) > Slack && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin) > Slack;
}
