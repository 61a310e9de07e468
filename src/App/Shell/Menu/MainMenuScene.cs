/*
 * Creates the main menu from code: camera, canvas, header, eight category rows, then the popups
 * and the welcome tour. Build walks the categories in enum order and lets BuildCategoryBadge and
 * BuildCard make the pieces of a row; both use Bar for their progress bars. The builders only
 * place objects and hand references to setter components, which hold the labels and bars to
 * update. Header buttons look up their targets when tapped, which is why the header can be built
 * before the screens it opens.
 */
using System.Numerics;
using Mindsprout.Shell.Ui;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>Builds the scene "MainMenu": header with the skills chart, one row per category with its games.</summary>
public static class MainMenuScene
{
    /// <summary>
    /// A row is 200 high and a card 188, which leaves a gap of 12. Row c is centred at 555 - c *
    /// 200, so the eight rows run from 555 down to -845.
    /// </summary>
    private const float RowHeight = 200f, FirstRowY = 555f, CardWidth = 200f, CardHeight = 188f;

    public static void Build()
    {
        ShellUi.MakeCamera(MenuLook.Sky);
        var canvas = ShellUi.MakeCanvas("MenuCanvas");
        var root = ShellUi.Rect("MainMenu", canvas.transform, Vector2.Zero, null).gameObject;
        var menu = new GameObject("MenuController").AddComponent<MenuController>();

        BuildHeader(root.transform);
        var container = ShellUi.Rect("Games", root.transform, Vector2.Zero, null);
        menu.menuButtonsContainer = container;
        var manager = BRV_GameManager.Instance;
        // With no game manager running, the menu lists the default catalogue instead of staying
        // empty.
        var catalogue = manager != null ? manager.gamesData : GamesData.CreateDefault().gamesData;
        for (int c = 0; c < 8; c++)
        {
            var cat = (Category)c;
            float y = FirstRowY - c * RowHeight;
            BuildCategoryBadge(root.transform, cat, y);
            int slot = 0;
            // The whole catalogue is scanned once per category, so cards keep catalogue order
            // within their row, and a category without games still gets its badge.
            foreach (var rec in catalogue)
            {
                if (rec.category != cat) continue;
                // Cards are 200 wide and step by 212: slots 0 to 3 are centred at -205, 7, 219 and
                // 431, the last ending at 531.
                BuildCard(container, rec.GameName, new Vector2(-205f + slot * 212f, y));
                slot++;
            }
        }
        SettingsPopup.Build(canvas.transform);
        Nimbari.ExitPanel.Create();
        var parentsGate = Nimbari.ParentalArea.AddGate(Nimbari.ParentalArea.AddTo());
        // The slot is static, so each build replaces the gate left by an earlier one. Until it is
        // set, the parents button only writes a log line.
        MenuHooks.ParentsArea = parentsGate.OnClick;
        // The tour is given the menu's root object, which holds the header and the games but not
        // the popups on the canvas.
        menu.onboarding = OnboardingBuilder.Build(canvas.transform, root);
    }

    private static void BuildHeader(Transform root)
    {
        ShellUi.Panel("Header", root, new Vector2(0, 815), new Vector2(1060, 280), new Color(1f, 1f, 1f, 0.92f), 48);
        var title = ShellUi.Label("Title", root, "Mindsprout", new Vector2(0, 890), new Vector2(600, 110), 88,
            new Color(0.3f, 0.6f, 0.2f), title: true);
        var parents = ShellUi.Button("ParentsButton", root, new Vector2(-440, 890), new Vector2(120, 110),
            new Color(0.85f, 0.9f, 1f), "", 30, MenuLook.Ink, MenuHooks.OpenParentsArea);
        ShellUi.Picture("Lock", parents.transform, "Pictures/Ui/lock", Vector2.Zero, 80);
        // Instance is read inside the lambda, at the tap, because the settings popup is built
        // after the header.
        var settingsButton = ShellUi.Button("SettingsButton", root, new Vector2(440, 890), new Vector2(120, 110),
            new Color(0.85f, 0.9f, 1f), "", 30, MenuLook.Ink, () => SettingsController.Instance?.Open());
        ShellUi.Picture("Gear", settingsButton.transform, "Pictures/Ui/gear", Vector2.Zero, 80);
        _ = title;

        // The skills chart: Memory grows along the diagonal, Reasoning along the bottom.
        var skills = ShellUi.Label("SkillsLabel", root, "My skills", new Vector2(-250, 760), new Vector2(420, 70), 46, MenuLook.Ink, title: true);
        skills.gameObject.AddComponent<SetText>().textCode = "MENU_SKILLS";
        var chartArea = ShellUi.Panel("Chart", root, new Vector2(230, 750), new Vector2(300, 150), new Color(0.95f, 0.97f, 1f), 20);
        var frame = ShellUi.Rect("Frame", chartArea.transform, new Vector2(-30, 0), new Vector2(200, 120));
        var back = frame.gameObject.AddComponent<ChartTriangle>();
        back.color = new Color(0.85f, 0.88f, 0.96f);
        // 0.707 squared twice adds up to about 1, so this diagonal corner lies as far from the
        // origin as the corners (0, 1) and (1, 0).
        back.cornerA = new Vector2(0.7070f, 0.7070f);
        back.cornerB = new Vector2(0f, 1f);
        back.cornerC = new Vector2(1f, 0f);
        back.raycastTarget = false;
        // Stretched over the frame, so this triangle has the same area as the backdrop. Only
        // cornerB is set here; the triangle goes to the SpiderGraphSetter below together with the
        // two categories it charts.
        var fill = ShellUi.Rect("Skills", frame, Vector2.Zero, null).gameObject.AddComponent<ChartTriangle>();
        fill.color = new Color(1f, 0.55f, 0.25f, 0.9f);
        fill.cornerB = new Vector2(0f, 1f);
        fill.raycastTarget = false;
        var labelC = ShellUi.Label("PointC", frame, "", new Vector2(0, -70), new Vector2(90, 30), 22, MenuLook.Ink);
        var graph = fill.gameObject.AddComponent<SpiderGraphSetter>();
        graph.triangle = fill;
        graph.pointC = labelC.transform;
        graph.juegoA = Category.Memory;
        graph.juegoC = Category.Reasoning;
        ShellUi.Picture("Brain", chartArea.transform, "Pictures/Ui/brain", new Vector2(105, 25), 80);
    }

    private static void BuildCategoryBadge(Transform root, Category cat, float y)
    {
        var color = MenuLook.CategoryColor(cat);
        var badge = ShellUi.Panel("Category" + cat, root, new Vector2(-422, y), new Vector2(212, CardHeight), color, 36);
        var name = ShellUi.Label("Name", badge.transform, cat.ToString(), new Vector2(0, 50), new Vector2(196, 70), 34, Color.white, title: true);
        // The code is built from the enum name, for example CAT_Memory, so renaming a category
        // also changes the translation key it needs.
        name.gameObject.AddComponent<SetText>().textCode = "CAT_" + cat;
        var percent = ShellUi.Label("Percent", badge.transform, "0", new Vector2(-14, -18), new Vector2(120, 70), 56, Color.white, title: true, alignment: TextAnchor.MiddleRight);
        ShellUi.Label("Sign", badge.transform, "%", new Vector2(66, -22), new Vector2(50, 50), 36, Color.white, title: true, alignment: TextAnchor.MiddleLeft);
        ShellUi.Panel("BarBack", badge.transform, new Vector2(0, -68), new Vector2(170, 20), new Color(1f, 1f, 1f, 0.45f), 10);
        // Same place and size as BarBack, so the pale strip shows wherever the bar is not filled.
        var bar = Bar(badge.transform, new Vector2(0, -68), new Vector2(170, 20), Color.white);
        var setter = badge.gameObject.AddComponent<CategoryButtonSetter>();
        setter.cat = cat;
        setter.generalProggress = percent;
        setter.bar = bar;
    }

    private static void BuildCard(Transform container, Game game, Vector2 pos)
    {
        var rec = BRV_GameManager.Instance?._gamesData.Find(game);
        // A null record, as when no manager runs, gives the card the colour of Memory.
        var color = MenuLook.CategoryColor(rec?.category ?? Category.Memory);
        var card = ShellUi.Panel(game.ToString(), container, pos, new Vector2(CardWidth, CardHeight), Color.Lerp(Color.white, color, 0.18f), 34);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        // Like the other children of the card, the halo ignores the pointer, so a tap anywhere on
        // the card lands on the card's own image and its button.
        ShellUi.Panel("Halo", card.transform, new Vector2(0, 38), new Vector2(112, 112), Color.Lerp(Color.white, color, 0.35f), 56).raycastTarget = false;
        ShellUi.Picture("Icon", card.transform, MenuLook.IconOf(game), new Vector2(0, 38), 96);
        var name = ShellUi.Label("Name", card.transform, MenuLook.FallbackName(game), new Vector2(0, -40), new Vector2(188, 56), 28, MenuLook.Ink, title: true);
        name.gameObject.AddComponent<SetText>().textCode = "GAME_" + game;
        ShellUi.Panel("BarBack", card.transform, new Vector2(0, -76), new Vector2(160, 16), MenuLook.BarBack, 8).raycastTarget = false;
        var bar = Bar(card.transform, new Vector2(0, -76), new Vector2(160, 16), color);
        var setter = card.gameObject.AddComponent<GameButtonSetter>();
        setter.game = game;
        setter.bar = bar;
        button.onClick.AddListener(setter.PlayGame);
    }

    private static Image Bar(Transform parent, Vector2 pos, Vector2 size, Color color)
    {
        // A radius of half the height gives round ends: 10 for the 20 high badge bar, 8 for the 16
        // high card bar.
        var bar = ShellUi.Panel("Bar", parent, pos, size, color, size.Y / 2f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // Starts empty; the caller passes the image to a setter component, which holds it from
        // then on.
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        return bar;
    }
}
