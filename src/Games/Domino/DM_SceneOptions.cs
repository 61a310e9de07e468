/*
 * Builds the domino options window in code, as a tree of panels, labels and buttons under the
 * canvas, and fills in the fields of the OptionsWindow component that drives it. Build makes the
 * root and the card, lays the menu and the themes page over each other on that card, and hangs the
 * how-to-play panel on the root. ThemesPage and HowToPlay each return the component of their part,
 * and the small helpers below them make the shared titles, buttons and pictures. Initialize runs
 * only after those fields are set, and the window is handed back inactive, so something has to
 * activate it before it shows.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.Domino.Layout;
using Mindsprout.Games.Domino.Tiles;
using Mindsprout.Games.Domino.Windows;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

/// <summary>The options window: its menu, the how-to-play pages and the themes page.</summary>
internal static class DM_SceneOptions
{
    private static readonly Color Violet = new(0.65f, 0.55f, 0.95f), Blue = new(0.45f, 0.7f, 1f), Green = new(0.35f, 0.8f, 0.35f);

    /// <summary>
    /// The manager is used only for the menu's close cross; the other buttons call the window
    /// itself or its how-to-play page.
    /// </summary>
    public static OptionsWindow Build(RectTransform canvas, DM_Manager m)
    {
        var rt = UiBuilder.Stretch(canvas, "OptionsWindow");
        var w = rt.gameObject.AddComponent<OptionsWindow>();
        w.CG = rt.gameObject.AddComponent<CanvasGroup>();
        var dim = UiBuilder.Stretch(rt, "Background");
        UiBuilder.Panel(dim, new Color(0.15f, 0.18f, 0.4f, 0.85f));
        w.backgroundCG = dim.gameObject.AddComponent<CanvasGroup>();

        var area = UiBuilder.Rect(rt, "Area", new Vector2(0, 60), new Vector2(960, 1500));
        var card = UiBuilder.Rect(area, "Card", Vector2.Zero, new Vector2(900, 1300));
        var holder = card.gameObject.AddComponent<RectAspectRatioHolder>();
        // The same proportions as the card's own size, about 0.69 wide to 1 high. A change to the
        // card's 900 by 1300 has to be made here too.
        holder.aspectRatio = 900f / 1300f;
        holder.parentRT_ = area;
        UiBuilder.Panel(card, TutorialCard.Paper, 60);

        // The menu and the themes page both stretch over the whole card, so they overlap; each has
        // its own CanvasGroup so that one can be hidden without the other.
        var menu = UiBuilder.Stretch(card, "Menu");
        w.optionsMenuCG = menu.gameObject.AddComponent<CanvasGroup>();
        Title(menu, "DM_OPTIONS");
        var buttons = UiBuilder.Stretch(menu, "Buttons");
        // A second group inside the menu's: it holds the buttons and the cross but not the title,
        // so they can be faded while the title stays.
        w.optionsMenuOnlyMenuCG = buttons.gameObject.AddComponent<CanvasGroup>();
        // The card is as tall as the themes page; the two buttons stand in the middle of the room under the title.
        WideButton(buttons, "HowToPlayButton", new Vector2(0, 40), Blue, "HOW_TO_PLAY", "Ui/question", w.PressHowToPlayButton);
        WideButton(buttons, "ThemesButton", new Vector2(0, -220), Violet, "DM_THEMES", "Ui/sparkles", w.PressChangeThemeButton);
        CloseCross(buttons, m.PressCloseOptionsButton);

        var themes = UiBuilder.Stretch(card, "Themes");
        w.themesMenuCG = themes.gameObject.AddComponent<CanvasGroup>();
        Title(themes, "DM_THEMES");
        w.themesWindow = ThemesPage(themes, w);

        // Hung on the root and not on the card, so its dim background spans the whole window and
        // covers the options card as well.
        w.howToPlayWindow = HowToPlay(rt, w);
        // Has to follow the assignments above, so that Initialize finds the groups, the themes
        // page and the how-to-play page in place. The root is still active at this point and is
        // switched off only afterwards.
        w.Initialize();
        rt.gameObject.SetActive(false);
        return w;
    }

    private static ChangeThemeWindow ThemesPage(RectTransform page, OptionsWindow w)
    {
        var container = UiBuilder.Rect(page, "ThemeButtons", new Vector2(0, -200), new Vector2(700, 200));
        // The options window and the page's own component share this one container; whatever is
        // put in it through one is seen by the other.
        w.themeButtonsContainer = container;
        var themes = page.gameObject.AddComponent<ChangeThemeWindow>();
        themes.themeButtonsContainer = container;

        // The one theme there is: the classic table, shown as chosen.
        var swatch = UiBuilder.Rect(page, "Classic", new Vector2(0, 120), new Vector2(640, 420));
        UiBuilder.Panel(swatch, DM_Scene.Wood, 50).raycastTarget = false;
        var felt = UiBuilder.Stretch(swatch, "Felt", Vector2.Zero, Vector2.One, new Vector2(24, 24), new Vector2(-24, -24));
        UiBuilder.Panel(felt, DM_Scene.Felt, 34).raycastTarget = false;
        // The two tiles lie end to end with their 4s meeting, [3|4][4|6], so even the sample table
        // shows a legal line.
        TutoPiece.Make(felt, "Tile1", 3, 4, new Vector2(-100, 20), 90);
        TutoPiece.Make(felt, "Tile2", 4, 6, new Vector2(100, 20), 90);
        // Anchored to the swatch's top right corner, 20 in from each edge. At 110 wide it is meant
        // to overhang the corner like a badge.
        var check = UiBuilder.Rect(swatch, "Check", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(110, 110));
        UiBuilder.Picture(check, GameKit.Picture("Ui/check"));
        UiBuilder.Label(UiBuilder.Rect(page, "ClassicName", new Vector2(0, -170), new Vector2(700, 110)), "", 70, DM_Scene.Ink)
            .Translate("DM_THEME_CLASSIC");
        var back = UiBuilder.Rect(page, "BackButton", UiBuilder.Bottom, new Vector2(0, 140), new Vector2(300, 160));
        UiBuilder.Icon(UiBuilder.Button(back, Green, w.PressBackButton).WithClickSound(), GameKit.Picture("Ui/arrow_left"), 0.75f);
        return themes;
    }

    /// <summary>
    /// Makes the panel with its pages first and its controls second, wires the arrows to the page
    /// component and the cross to the options window, and returns the component with its object
    /// inactive.
    /// </summary>
    private static HowToPlayGame HowToPlay(RectTransform window, OptionsWindow w)
    {
        var rt = UiBuilder.Stretch(window, "HowToPlay");
        var page = rt.gameObject.AddComponent<HowToPlayGame>();
        page.CG = rt.gameObject.AddComponent<CanvasGroup>();
        var dim = UiBuilder.Stretch(rt, "Background");
        UiBuilder.Panel(dim, new Color(0.15f, 0.18f, 0.4f, 0.6f));
        var card = UiBuilder.Rect(rt, "Card", new Vector2(0, 60), new Vector2(960, 1480));
        UiBuilder.Panel(card, TutorialCard.Paper, 60);
        Title(card, "HOW_TO_PLAY");
        // The array order is the reading order of the rules. A new page needs a text code and a
        // method that draws into the frame it is given.
        page.pages = new[]
        {
            Page(card, "Page1", "DM_HOWTO_1", MatchPicture),
            Page(card, "Page2", "DM_HOWTO_2", DoublePicture),
            Page(card, "Page3", "DM_HOWTO_3", BoneyardPicture),
            Page(card, "Page4", "DM_HOWTO_4", CountPicture),
        };
        // The controls sit beside the pages, not inside them, so the arrows, the counter and the
        // cross stay put while pages are switched.
        var controls = UiBuilder.Stretch(card, "Controls");
        page.controlsCG = controls.gameObject.AddComponent<CanvasGroup>();
        page.prevButton = PageButton(controls, "PrevButton", -300, "Ui/arrow_left", page.PressPrevious);
        page.nextButton = PageButton(controls, "NextButton", 300, "Ui/arrow_right", page.PressNext);
        // No text code here, unlike the other labels: the counter starts empty and is written
        // through pageText.
        page.pageText = UiBuilder.Label(UiBuilder.Rect(controls, "PageText", UiBuilder.Bottom, new Vector2(0, 130), new Vector2(260, 120)), "", 70,
            DM_Scene.Ink);
        CloseCross(controls, w.PressCloseHowToPlayButton);
        rt.gameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Each page is a picture frame over a translated text. The frame spans -70 to 450 in height
    /// and the text -490 to -110, which leaves 40 between them and keeps both clear of the title
    /// and the arrows. The page is returned inactive, so none shows until it is activated.
    /// </summary>
    private static GameObject Page(RectTransform card, string name, string textCode, Action<RectTransform> picture)
    {
        var page = UiBuilder.Stretch(card, name);
        var frame = UiBuilder.Rect(page, "Picture", new Vector2(0, 190), new Vector2(860, 520));
        UiBuilder.Panel(frame, DM_Scene.Felt, 44).raycastTarget = false;
        picture(frame);
        UiBuilder.Label(UiBuilder.Rect(page, "Text", new Vector2(0, -300), new Vector2(860, 380)), "", 62, DM_Scene.Ink, title: false)
            .Translate(textCode);
        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    // A line [1|4][4|2] and the [2|6] that matches its right end, lit.
    private static void MatchPicture(RectTransform f)
    {
        TutoPiece.Make(f, "A", 1, 4, new Vector2(-270, 60), 90);
        TutoPiece.Make(f, "B", 4, 2, new Vector2(-70, 60), 90);
        // The green bar marks the open end of the line, in the gap between the 2 of tile B and the
        // 2 of tile C.
        var mark = UiBuilder.Rect(f, "Mark", new Vector2(45, 60), new Vector2(30, 90));
        UiBuilder.Panel(mark, new Color(0, 1, 0, 1), 15).raycastTarget = false;
        // Made before tile C so that it lies behind it and shows only as a rim.
        Glow(f, new Vector2(190, 60), new Vector2(230, 130));
        TutoPiece.Make(f, "C", 2, 6, new Vector2(190, 60), 90);
    }

    // A double laid across the line: [3|5][5|5][5|1].
    private static void DoublePicture(RectTransform f)
    {
        TutoPiece.Make(f, "A", 3, 5, new Vector2(-250, 0), 90);
        // The glow of the other picture with its sides swapped, 130 by 230, because the double
        // stands upright. For the same reason the tiles are 150 apart here, not the 200 used
        // between two lying tiles.
        Glow(f, new Vector2(-100, 0), new Vector2(130, 230));
        TutoPiece.Make(f, "B", 5, 5, new Vector2(-100, 0));
        TutoPiece.Make(f, "C", 5, 1, new Vector2(50, 0), 90);
    }

    // The pile: face-down tiles to take from, and a hand taking one.
    private static void BoneyardPicture(RectTransform f)
    {
        for (int i = 0; i < 5; i++)
        {
            var t = DM_Tiles.TileRect(f, "Back" + i);
            // Five backs centred on the frame, at -280, -140, 0, 140 and 280; the middle one is
            // raised by 40 as the tile being taken, and the hand points at it from below.
            t.anchoredPosition = new Vector2(-280 + 140 * i, i == 2 ? 40 : 0);
            DM_Tiles.BackFace(t).raycastTarget = false;
        }
        var hand = UiBuilder.Rect(f, "Hand", new Vector2(40, -160), new Vector2(170, 170));
        UiBuilder.Picture(hand, GameKit.Picture("Ui/hand_point"));
    }

    // Counting the dots left: the computer's [3|4] (7) against the child's [0|2] (2), and the trophy for fewer.
    private static void CountPicture(RectTransform f)
    {
        UiBuilder.Picture(UiBuilder.Rect(f, "AiFace", new Vector2(-300, 150), new Vector2(110, 110)), GameKit.Picture("Faces/think"));
        TutoPiece.Make(f, "Ai", 3, 4, new Vector2(-300, -60), 0, 0.9f);
        // The totals are fixed text, not counted from the tiles: 3 + 4 = 7 here and 0 + 2 = 2
        // below. Changing a tile means changing its number, and the trophy has to stay on the side
        // with fewer dots.
        UiBuilder.Label(UiBuilder.Rect(f, "AiDots", new Vector2(-140, -60), new Vector2(120, 120)), "7", 100, Color.white);
        UiBuilder.Picture(UiBuilder.Rect(f, "MyFace", new Vector2(140, 150), new Vector2(110, 110)), GameKit.Picture("Faces/smile"));
        TutoPiece.Make(f, "Mine", 0, 2, new Vector2(140, -60), 0, 0.9f);
        UiBuilder.Label(UiBuilder.Rect(f, "MyDots", new Vector2(290, -60), new Vector2(120, 120)), "2", 100, Color.white);
        UiBuilder.Picture(UiBuilder.Rect(f, "Trophy", new Vector2(300, 150), new Vector2(120, 120)), GameKit.Picture("Ui/trophy"));
    }

    /// <summary>
    /// Takes no pointer input, and must be called before the tile it lights so that it ends up
    /// underneath.
    /// </summary>
    private static void Glow(RectTransform f, Vector2 at, Vector2 size)
    {
        UiBuilder.Panel(UiBuilder.Rect(f, "Glow", at, size), new Color(0.6f, 1f, 0.5f, 0.8f), 26).raycastTarget = false;
    }

    private static void Title(RectTransform page, string code) =>
        UiBuilder.Label(UiBuilder.Rect(page, "Title", UiBuilder.Top, new Vector2(0, -110), new Vector2(700, 140)), "", 90, DM_Scene.Ink)
            .Translate(code);

    /// <summary>
    /// The icon ends 150 from the button's left edge (350 - 260 + 60), and the label starts at 170,
    /// so a long translation does not run into it.
    /// </summary>
    private static void WideButton(RectTransform parent, string name, Vector2 at, Color colour, string code, string icon, Action onClick)
    {
        var rt = UiBuilder.Rect(parent, name, at, new Vector2(700, 190));
        UiBuilder.Button(rt, colour, onClick).WithClickSound();
        UiBuilder.Picture(UiBuilder.Rect(rt, "Icon", new Vector2(-260, 0), new Vector2(120, 120)), GameKit.Picture(icon));
        UiBuilder.Label(UiBuilder.Stretch(rt, "Label", Vector2.Zero, Vector2.One, new Vector2(170, 10), new Vector2(-30, -10)), "", 70,
            Color.white).Translate(code);
    }

    private static void CloseCross(RectTransform parent, Action onClick)
    {
        var rt = UiBuilder.Rect(parent, "CloseButton", new Vector2(1, 1), new Vector2(-80, -80), new Vector2(120, 120));
        UiBuilder.Icon(UiBuilder.Button(rt, new Color(1f, 0.55f, 0.55f), onClick).WithClickSound(), GameKit.Picture("Ui/cross"), 0.6f);
    }

    /// <summary>
    /// Each arrow gets a CanvasGroup of its own, so one can be dimmed or hidden apart from the
    /// other and from the controls as a whole.
    /// </summary>
    private static GameObject PageButton(RectTransform parent, string name, float x, string icon, Action onClick)
    {
        var rt = UiBuilder.Rect(parent, name, UiBuilder.Bottom, new Vector2(x, 130), new Vector2(220, 160));
        rt.gameObject.AddComponent<CanvasGroup>();
        UiBuilder.Icon(UiBuilder.Button(rt, Green, onClick).WithClickSound(), GameKit.Picture(icon), 0.75f);
        return rt.gameObject;
    }
}
