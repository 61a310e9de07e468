/*
 * Builds the main menu in code: a header with the chart and buttons, eight category rows of game
 * cards, then the popups and the onboarding. Cards come from the app manager's catalogue, or from
 * the registry's default one when there is no manager, while icons and name codes come from each
 * game's GameRow. Build must place the cards before AddRemoteOrder, which collects the ones
 * already in the container. The setters added here do the later work: they fill the progress bars,
 * and GameButtonSetter opens the tapped game.
 */
using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>Builds the scene "MainMenu": header with the skills chart, one row per category with its games.</summary>
public static class MainMenuScene
{
    /// <summary>
    /// Rows are centred 200 apart from y = 555 down to 555 − 7 × 200 = −845, so cards 188 high
    /// leave a gap of 12 between rows.
    /// </summary>
    private const float RowHeight = 200f, FirstRowY = 555f, CardWidth = 200f, CardHeight = 188f;
    // A card from top to bottom: the game's icon, its name on up to two lines, its progress bar.
    private const float IconSize = 84f, IconY = 46f, NameY = -30f, BarY = -78f;
    /// <summary>
    /// Also sets the height of the name's box: two lines plus 4, so 36 × 2 + 4 = 76.
    /// </summary>
    private const int NameSize = 36;

    public static void Build()
    {
        UiBuilder.WorldCamera(MenuLook.Sky);
        var canvas = UiBuilder.ScreenCanvas("MenuCanvas");
        // The safe-area resizer acts on this root alone; the settings popup and the onboarding are
        // attached to the canvas instead, as siblings of the root.
        var root = UiBuilder.Stretch(canvas.transform, "MainMenu").gameObject;
        root.AddComponent<SafeAreaResizer>();
        var menu = new GameObject("MenuController").AddComponent<MenuController>();

        BuildHeader(root.transform);
        var container = UiBuilder.Stretch(root.transform, "Games");
        menu.menuButtonsContainer = container;
        var manager = BRV_GameManager.Instance;
        var catalogue = manager != null ? manager.gamesData : GamesData.CreateDefault().gamesData;
        // The loop casts 0 to 7 to Category, and MenuCardLayout keeps eight row counters too; a
        // further category needs both raised. A record whose category lies outside this range gets
        // no card.
        for (int c = 0; c < 8; c++)
        {
            var cat = (Category)c;
            float y = FirstRowY - c * RowHeight;
            BuildCategoryBadge(root.transform, cat, y);
            int slot = 0;
            foreach (var rec in catalogue)
            {
                if (rec.category != cat) continue;
                // Slots are 212 apart, so a row's cards sit at x = −205, 7 and 219, each 200 wide
                // with a gap of 12. MenuCardLayout repeats −205 and 212 as its defaults; change
                // them together or the cards shift on the first relayout.
                BuildCard(container, rec.GameName, new Vector2(-205f + slot * 212f, y));
                slot++;
            }
        }
        AddRemoteOrder(container, catalogue);
        SettingsPopup.Build(canvas.transform);
        RatePopupBuilder.Build();
        Nimbari.ExitPanel.Create();
        var parentsGate = Nimbari.ParentalArea.AddGate(Nimbari.ParentalArea.AddTo());
        // The header's button already exists by now and calls into MenuHooks, so the gate's click
        // handler is handed over there instead of to the button.
        MenuHooks.ParentsArea = parentsGate.OnClick;
        // MenuController.Start shows this only when the onboarding has not been seen, so the field
        // has to be set before Start runs.
        menu.onboarding = OnboardingBuilder.Build(canvas.transform, root);
    }

    /// <summary>Remote configuration may reorder and hide the cards; they are laid out again in their new order.</summary>
    private static void AddRemoteOrder(Transform container, List<GameData> catalogue)
    {
        var layout = container.gameObject.AddComponent<MenuCardLayout>();
        // Only the row figures are passed on; the slot figures stay at the layout's own defaults.
        layout.firstRowY = FirstRowY;
        layout.rowHeight = RowHeight;
        var order = container.gameObject.AddComponent<Nimbari.MenuButtonsManager>();
        // Collects the cards in sibling order, which is category by category, whereas the default
        // settings below follow the catalogue's order.
        for (int i = 0; i < container.childCount; i++)
        {
            var setter = container.GetChild(i).GetComponent<GameButtonSetter>();
            if (setter != null) order._menuButtons.Add(setter);
        }
        foreach (var rec in catalogue) order._defaultSettings.Add(new Nimbari.MenuButtonSettings(rec.GameName.ToString()));
        // Relayout goes by sibling order and skips inactive cards, so it has to run after the new
        // order is in place, to close the gaps that hidden cards leave.
        order.Applied += layout.Relayout;
    }

    private static void BuildHeader(Transform root)
    {
        UiBuilder.Panel(UiBuilder.Rect(root, "Header", new Vector2(0, 815), new Vector2(1060, 280)), new Color(1f, 1f, 1f, 0.92f), 48);
        UiBuilder.Label(UiBuilder.Rect(root, "Title", new Vector2(-70, 890), new Vector2(500, 110)), "Mindsprout", 88, new Color(0.3f, 0.6f, 0.2f));
        // The maker's other apps, on a screen of their own; the button waits, dimmed, until their list is there.
        Nimbari.CrossPromo.CrossPromoViews.AddStoreButton(UiBuilder.Rect(root, "MoreGamesButton", new Vector2(262, 890), new Vector2(230, 110)), 34);
        var parents = UiBuilder.Button(UiBuilder.Rect(root, "ParentsButton", new Vector2(-440, 890), new Vector2(120, 110)),
            new Color(0.85f, 0.9f, 1f), MenuHooks.OpenParentsArea);
        UiBuilder.Picture(UiBuilder.Rect(parents.transform, "Lock", Vector2.Zero, new Vector2(80, 80)), "Pictures/Ui/lock");
        // The controller is looked up at the tap, not here, because the settings popup is built
        // only after the header.
        var settingsButton = UiBuilder.Button(UiBuilder.Rect(root, "SettingsButton", new Vector2(440, 890), new Vector2(120, 110)),
            new Color(0.85f, 0.9f, 1f), () => SettingsController.Instance?.Open());
        UiBuilder.Picture(UiBuilder.Rect(settingsButton.transform, "Gear", Vector2.Zero, new Vector2(80, 80)), "Pictures/Ui/gear");
        ButtonTapEvent.AddTo(parents, "parents_area", GameScenes.MainMenu);
        ButtonTapEvent.AddTo(settingsButton, "settings", GameScenes.MainMenu);

        BuildSkillsChart(root);
    }

    /// <summary>
    /// The skills chart: a wedge from the centre at its bottom-left, Memory growing along the diagonal and Reasoning
    /// along the bottom, over a backdrop of the whole wedge with a rung for each quarter.
    /// </summary>
    private static void BuildSkillsChart(Transform root)
    {
        // The wedge's size and its bottom-left corner, measured from the middle of the 560 × 150
        // chart panel. It reaches from x = −258 to 12, which leaves the right-hand part for the
        // axis names.
        const float width = 270f, height = 150f, left = -258f, bottom = -52f;
        // Beside the brain, never under it: a long name wraps or shrinks into the room left of the chart.
        UiBuilder.Label(UiBuilder.Rect(root, "SkillsLabel", new Vector2(-236, 760), new Vector2(320, 100)),
            "My skills", 46, MenuLook.Ink, alignment: TextAnchor.MiddleLeft).Translate("MENU_SKILLS");
        UiBuilder.Picture(UiBuilder.Rect(root, "Brain", new Vector2(-445, 760), new Vector2(76, 76)), "Pictures/Ui/brain");
        var chartArea = UiBuilder.Panel(UiBuilder.Rect(root, "Chart", new Vector2(215, 752), new Vector2(560, 150)), new Color(0.95f, 0.97f, 1f), 24);
        chartArea.raycastTarget = false;
        // The frame's bottom-left corner is the chart's centre; the corners are placed in its unit square.
        var frame = UiBuilder.Rect(chartArea.transform, "Frame", new Vector2(left + width / 2f, bottom + height / 2f), new Vector2(width, height));
        frame.gameObject.AddComponent<SkillsChartGrid>();
        var fill = UiBuilder.Stretch(frame, "Skills").gameObject.AddComponent<ChartTriangle>();
        fill.color = new Color(0.62f, 0.42f, 0.95f, 0.8f);
        fill.outlineColor = new Color(0.45f, 0.28f, 0.82f);
        fill.outlineWidth = 4f;
        fill.cornerB = Vector2.Zero;

        // Corner labels are placed in chart units; this space turns them into the frame's.
        float kx = width / SpiderGraphSetter.LabelUnits, ky = height / SpiderGraphSetter.LabelUnits;
        // A square of LabelUnits a side, stretched over the frame by kx and ky. Anchors and pivot
        // all go to the bottom-left, so the scaling starts from the chart's centre and a marker at
        // (0, 0) stays on it.
        var space = UiBuilder.Rect(frame, "LabelSpace", Vector2.Zero, new Vector2(SpiderGraphSetter.LabelUnits, SpiderGraphSetter.LabelUnits));
        space.anchorMin = space.anchorMax = space.pivot = Vector2.Zero;
        space.localScale = new Vector3(kx, ky, 1f);
        // kx and ky differ because the frame is wider than high; without this inverse scale the
        // round markers would turn into ovals.
        var unscale = new Vector3(1f / kx, 1f / ky, 1f);
        var pointC = Marker(space, "PointC", MenuLook.CategoryColor(Category.Reasoning), unscale);
        var pointA = Marker(space, "PointA", MenuLook.CategoryColor(Category.Memory), unscale);

        // 0.7071 is the cosine of 45°, so this is the far end of the diagonal axis: x = −258 + 191
        // + 20 ≈ −47 and y = −52 + 106 − 4 ≈ 50. The Reasoning name uses the full width instead,
        // at x = 32.
        AxisName(chartArea.transform, Category.Memory, new Vector2(left + 0.7071f * width + 20, bottom + 0.7071f * height - 4));
        AxisName(chartArea.transform, Category.Reasoning, new Vector2(left + width + 20, bottom + 8));

        var graph = fill.gameObject.AddComponent<SpiderGraphSetter>();
        graph.triangle = fill;
        graph.pointC = pointC;
        graph.pointA = pointA;
        // Corner A is Memory and corner C Reasoning; the marker colours and axis names above
        // assume the same pairing, so swap them all or none.
        graph.juegoA = Category.Memory;
        graph.juegoC = Category.Reasoning;
    }

    /// <summary>A round marker in the chart's label space, drawn at its normal size.</summary>
    private static RectTransform Marker(RectTransform space, string name, Color color, Vector3 unscale)
    {
        // Anchored to the label space's bottom-left, so its position reads directly in chart units
        // from the centre.
        var marker = UiBuilder.Rect(space, name, Vector2.Zero, new Vector2(1, 1));
        marker.anchorMin = marker.anchorMax = Vector2.Zero;
        marker.localScale = unscale;
        UiBuilder.Panel(UiBuilder.Rect(marker, "Rim", Vector2.Zero, new Vector2(30, 30)), Color.white, 15).raycastTarget = false;
        UiBuilder.Panel(UiBuilder.Rect(marker, "Dot", Vector2.Zero, new Vector2(20, 20)), color, 10).raycastTarget = false;
        return marker;
    }

    private static void AxisName(Transform area, Category cat, Vector2 leftMiddle)
    {
        const float width = 200f;
        // Rects are placed by their middle, so half the width is added to make the name start at
        // leftMiddle: −47 becomes a middle of 53.
        var rt = UiBuilder.Rect(area, "Axis" + cat, leftMiddle + new Vector2(width / 2f, 0), new Vector2(width, 42));
        UiBuilder.Label(rt, cat.ToString(), 32, MenuLook.CategoryColor(cat), alignment: TextAnchor.MiddleLeft).Translate("CAT_" + cat);
    }

    private static void BuildCategoryBadge(Transform root, Category cat, float y)
    {
        var color = MenuLook.CategoryColor(cat);
        var badge = UiBuilder.Panel(UiBuilder.Rect(root, "Category" + cat, new Vector2(-422, y), new Vector2(212, CardHeight)), color, 36);
        UiBuilder.Label(UiBuilder.Rect(badge.transform, "Name", new Vector2(0, 50), new Vector2(196, 70)),
            cat.ToString(), 34, Color.white).Translate("CAT_" + cat);
        // The number has a label apart from its sign, since CategoryButtonSetter overwrites the
        // whole text with bare digits.
        var percent = UiBuilder.Label(UiBuilder.Rect(badge.transform, "Percent", new Vector2(-14, -18), new Vector2(120, 70)),
            "0", 56, Color.white, alignment: TextAnchor.MiddleRight);
        UiBuilder.Label(UiBuilder.Rect(badge.transform, "Sign", new Vector2(66, -22), new Vector2(50, 50)),
            "%", 36, Color.white, alignment: TextAnchor.MiddleLeft);
        UiBuilder.Panel(UiBuilder.Rect(badge.transform, "BarBack", new Vector2(0, -68), new Vector2(170, 20)), new Color(1f, 1f, 1f, 0.45f), 10);
        // Same place and size as BarBack and added after it, so the fill is drawn over the pale
        // track.
        var bar = Bar(badge.transform, new Vector2(0, -68), new Vector2(170, 20), Color.white);
        var setter = badge.gameObject.AddComponent<CategoryButtonSetter>();
        setter.cat = cat;
        setter.generalProggress = percent;
        setter.bar = bar;
    }

    private static void BuildCard(Transform container, Game game, Vector2 pos)
    {
        // Null without an app manager or a record for the game; the colour then falls back to
        // Memory's. A missing registry row leaves the card without an icon and with its
        // untranslated fallback name.
        var rec = BRV_GameManager.Instance?._gamesData.Find(game);
        var row = GameRegistry.Find(game);
        var color = MenuLook.CategoryColor(rec?.category ?? Category.Memory);
        // Mostly white with 18% of the category's colour, which keeps the dark name readable while
        // the full colour is used for the bar.
        var button = UiBuilder.Button(UiBuilder.Rect(container, game.ToString(), pos, new Vector2(CardWidth, CardHeight)),
            Color.Lerp(Color.white, color, 0.18f), cornerRadius: 34);
        var card = (Image)button.targetGraphic!;
        if (row != null)
        {
            var icon = UiBuilder.Picture(UiBuilder.Rect(card.transform, "Icon", new Vector2(0, IconY), new Vector2(IconSize, IconSize)), row.Icon);
            // A game that is not in this build yet looks quiet and says so when tapped.
            if (!GameScenes.IsInBuild(game)) icon.grayscale = true;
        }
        // The name is the card's main text: two lines at a size a young reader manages.
        var name = UiBuilder.Label(UiBuilder.Rect(card.transform, "Name", new Vector2(0, NameY), new Vector2(CardWidth - 8, NameSize * 2 + 4)),
            MenuLook.FallbackName(game), NameSize, MenuLook.Ink);
        name.lineSpacing = 0.95f;
        if (row != null) name.Translate(row.NameCode);
        UiBuilder.Panel(UiBuilder.Rect(card.transform, "BarBack", new Vector2(0, BarY), new Vector2(160, 12)),
            MenuLook.BarBack, 6).raycastTarget = false;
        var bar = Bar(card.transform, new Vector2(0, BarY), new Vector2(160, 12), color);
        var setter = card.gameObject.AddComponent<GameButtonSetter>();
        setter.game = game;
        // MenuCardLayout picks the card's row from this value when it lays the cards out again.
        setter.category = rec?.category ?? Category.Memory;
        setter.bar = bar;
        button.onClick.AddListener(setter.PlayGame);
    }

    private static Image Bar(Transform parent, Vector2 pos, Vector2 size, Color color)
    {
        // A radius of half the height gives the bar round ends: 6 for a card's bar, 10 for a
        // badge's.
        var bar = UiBuilder.Panel(UiBuilder.Rect(parent, "Bar", pos, size), color, size.Y / 2f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // Starts empty; the setter that receives the bar writes the progress into it, clamped to
        // 0..1.
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        return bar;
    }
}
