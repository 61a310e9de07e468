/*
 * Drives the cross-promotion store, the bar and the store button in a headless app whose catalogue
 * comes from CatalogueStage. Store tests enter through GoToStoreScene, with -1 and null for the
 * button or the tapped app's index and bundle for the bar, and OpenStore then runs the host until
 * the screen is filled. Bar tests get theirs from MakeBar, which also lets game time pass before
 * returning it. Taps are direct calls to Click methods, judged by the addresses the platform
 * recorded, the analytics events sent and the scene that is active afterwards.
 */
using System.Numerics;
using Mindsprout.Tests.Framework;
using Nimbari;
using Nimbari.CrossPromo;
using Sprout;
using Sprout.UI;
using static Mindsprout.Tests.CrossPromo.CatalogueStage;
using static Nimbari.CrossPromo.Utilities;

namespace Mindsprout.Tests.CrossPromo;

public class CrossPromoScreenTests
{
    private const string Seven = "seven";

    /// <summary>
    /// The positions keep the document order, so appN has index N in the ordered list. app0 to app3
    /// are bar apps, app4 to app6 are in the store only, and app1 and app2 are featured.
    /// </summary>
    private static string SevenApps(string? url = "https://a.example/app?id=1") => Catalogue(
        App("app0", 1, url: url), App("app1", 2, featured: true, url: url), App("app2", 3, featured: true, url: url),
        App("app3", 4, url: url), App("app4", 0, url: url), App("app5", 0, url: url), App("app6", 0, url: url));

    private static CrossPromoStoreManager OpenStore(CatalogueStage s)
    {
        // The manager appears only after the scene change, and its boxes need the further 1.2
        // seconds. If no store opens within the first second, the result is null and the caller
        // fails when it uses it.
        s.Host.RunUntil(() => EngineObject.FindObjectOfType<CrossPromoStoreManager>() != null, 1f);
        s.Host.RunFor(1.2f);
        return EngineObject.FindObjectOfType<CrossPromoStoreManager>()!;
    }

    /// <summary>
    /// m_gameBoxList mixes the banner, the row objects and the grid boxes, so entries without a
    /// grid box component are dropped.
    /// </summary>
    private static List<int> GridIndexes(CrossPromoStoreManager store) =>
        store.m_gameBoxList.Select(g => g.GetComponent<CrossPromoStoreGameBox>()).Where(b => b != null).Select(b => b!.Index).ToList();

    /// <summary>
    /// Null when the store shows no banner.
    /// </summary>
    private static CrossPromoStoreFeatured? Banner(CrossPromoStoreManager store) =>
        store.m_gameBoxList.Select(g => g.GetComponent<CrossPromoStoreFeatured>()).FirstOrDefault(b => b != null);

    [Fact]
    public void ReachedByTheButtonTheFirstFeaturedAppIsTheBannerAndTheRestFillRowsOfThree()
    {
        using var s = new CatalogueStage(SevenApps()).Read();
        s.Loader.GoToStoreScene(-1, null);
        var store = OpenStore(s);
        // app1 and app2 are both featured; the first in list order becomes the banner and the
        // other joins the grid.
        Assert.Equal(1, Banner(store)!.Index);
        Assert.Equal(new[] { 0, 2, 3, 4, 5, 6 }, GridIndexes(store));
        // Six grid boxes in rows of three make two rows.
        Assert.Equal(2, store.m_gameBoxList.Count(g => g.name == "Row"));
        var item = store.m_gameBoxList.Select(g => g.GetComponent<CrossPromoStoreGameBox>()).First(b => b != null && b.Index == 3)!;
        Assert.True(item.m_button!.interactable);
        item.Click();
        // CP_STR marks a store reached by its button, and pscn names the way in. The address
        // already has a query, so both are joined with "&".
        Assert.Equal("https://a.example/app?id=1&pcn=CP_STR.Mind+Sprout&pscn=StoreButton", s.Platform.OpenedUrls[^1]);
    }

    private static readonly string[] SixLanguages = { "EN", "ES", "FR", "DE", "IT", "PT" };

    /// <summary>An app's titles as the catalogue gives them: one pair for each of the app's six languages.</summary>
    private static string TitlesInEveryLanguage(string name) =>
        "[" + string.Join(", ", SixLanguages.Select(code => $"[\"{code}\", \"{name} {code}\"]")) + "]";

    // The store names every app in the child's language, the banner as well as the grid; an app without that
    // language is named in English, and one without English either by its first title.
    [Theory]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Spanish, "ES")]
    [InlineData(SystemLanguage.French, "FR")]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.Italian, "IT")]
    [InlineData(SystemLanguage.Portuguese, "PT")]
    public void TheStoreNamesEachAppInTheChildsLanguageElseInEnglishElseByItsFirstTitle(SystemLanguage language, string code)
    {
        // star and moon have a title in all six languages. sun has English but none of the other
        // five, so it is "Sun" in every row; whale has none of the six and takes its first title.
        using var s = new CatalogueStage(Catalogue(
            App("star", 1, featured: true, titles: TitlesInEveryLanguage("Star")),
            App("moon", 0, titles: TitlesInEveryLanguage("Moon")),
            App("sun", 0, titles: "[[\"RU\", \"Солнце\"], [\"EN\", \"Sun\"], [\"ID\", \"Matahari\"]]"),
            App("whale", 0, titles: "[[\"RU\", \"Кит\"], [\"ID\", \"Paus\"]]"))).Read();
        // Opening the store loads another scene, which would otherwise remove the localization
        // object. The language is also set before the store builds its texts.
        EngineObject.DontDestroyOnLoad(Localization.Create().gameObject);
        Localization.Instance!.SetLanguage(language);
        s.Loader.GoToStoreScene(-1, null);
        var store = OpenStore(s);

        // CrossPromoStoreItem matches the banner as well as the grid boxes, and OfType drops the
        // nulls that the row objects give.
        var titles = store.m_gameBoxList.Select(g => g.GetComponent<CrossPromoStoreItem>()).OfType<CrossPromoStoreItem>()
            .ToDictionary(item => s.Loader.m_gameInfoList![item.Index].m_bundle, item => item.m_gameNameText!.text);
        Assert.Equal(new Dictionary<string, string>
        {
            ["star"] = "Star " + code, ["moon"] = "Moon " + code, ["sun"] = "Sun", ["whale"] = "Кит",
        }, titles);
        Assert.Equal(0, Banner(store)!.Index);
        Assert.Equal(MoreGamesText(systemLanguageMap[language]), store.m_moreGamesText!.text);
    }

    [Fact]
    public void ReachedFromTheBarTheTappedAppIsFeaturedAndLinksCarryItsPackage()
    {
        using var s = new CatalogueStage(SevenApps()).Read();
        // The tapped app2 takes the banner although app1 is the first featured app, so app1 moves
        // to the grid.
        s.Loader.GoToStoreScene(2, "app2");
        var store = OpenStore(s);
        Assert.Equal(2, Banner(store)!.Index);
        Assert.Equal(new[] { 0, 1, 3, 4, 5, 6 }, GridIndexes(store));
        var item = store.m_gameBoxList.Select(g => g.GetComponent<CrossPromoStoreGameBox>()).First(b => b != null && b.Index == 0)!;
        item.Click();
        // The campaign tag and pscn tell how the store was reached: they name the bar and app2,
        // the app tapped there, not app0, which is clicked here.
        Assert.Equal("https://a.example/app?id=1&pcn=CP_BNR.Mind+Sprout&pscn=app2", s.Platform.OpenedUrls[^1]);
        store.ClickMoreGames();
        Assert.Equal("app2", s.Services.Sent("Analytics", "MoreGamesClick").Last().Get("From"));
        Assert.Equal("https://store.example.test/dev", s.Platform.OpenedUrls[^1]);
    }

    [Fact]
    public void WithoutFeaturedAppsThereIsNoBannerAndTheTappedAppStaysInTheGrid()
    {
        using var s = new CatalogueStage(Catalogue(App("a", 1), App("b", 2), App("c", 0))).Read();
        // No app in this catalogue has a featured picture, so even a tapped bar app gets no
        // banner.
        s.Loader.GoToStoreScene(1, "b");
        var store = OpenStore(s);
        Assert.Null(Banner(store));
        Assert.Equal(new[] { 0, 1, 2 }, GridIndexes(store));
    }

    [Fact]
    public void ABarAppWithoutAFeaturedPictureIsFeaturedWithThePlaceholder()
    {
        using var log = Debug.Capture();
        using var s = new CatalogueStage(Catalogue(App("a", 1, featured: true), App("b", 2))).Read();
        // One featured app in the catalogue is enough for a banner. The tapped b then takes it
        // with the default picture, even though a has a picture of its own.
        s.Loader.GoToStoreScene(1, "b");
        var banner = Banner(OpenStore(s))!;
        Assert.Equal(1, banner.Index);
        Assert.Equal(Utilities.GetDefaultFeaturedTexture(), banner.m_gameIcon!.sprite!.texture);
        Assert.True(log.Has("[NBX-CrossPromo] Game featured not retrieved:  - FAIL"));
        Assert.True(banner.m_button!.interactable);
    }

    [Fact]
    public void APlaceholderAppOpensNothingAndSaysItIsComingSoon()
    {
        // With no remote catalogue the app's own is read, and its apps are placeholders.
        using var s = new CatalogueStage(null).Read();
        s.Loader.GoToStoreScene(-1, null);
        var store = OpenStore(s);
        var item = store.m_gameBoxList.Select(g => g.GetComponent<CrossPromoStoreGameBox>()).First(b => b != null)!;
        item.Click();
        Assert.Empty(s.Platform.OpenedUrls);
        Assert.NotNull(item.transform.Find(CrossPromoFeedback.BubbleName));
        // The bubble lasts CrossPromoFeedback.Seconds; the extra 0.2 lets its removal take place.
        s.Host.RunFor(CrossPromoFeedback.Seconds + 0.2f);
        Assert.Null(item.transform.Find(CrossPromoFeedback.BubbleName));
    }

    [Theory]
    [InlineData("", "MainMenu")]
    [InlineData("NoSuchScene", "MainMenu")]
    [InlineData("SomeGame", "SomeGame")]
    public void TheBackButtonReturnsToTheStoredSceneOrTheMenu(string stored, string expected)
    {
        using var s = new CatalogueStage(SevenApps()).Read();
        // An empty name or one missing from the build falls back to the menu. SomeGame is accepted
        // because the stage registers it.
        PlayerPrefs.SetString(Utilities._PP_backSceneKey, stored);
        Assert.Equal(expected, CrossPromoStoreManager.BackScene());
    }

    [Fact]
    public void ALandscapeAppTurnsToPortraitForTheStoreAndBackOnTheBackButton()
    {
        // The orientation is static state. It must be landscape before GoToStoreScene, which turns
        // it at once, and disposing the stage sets it back to portrait for later tests.
        ScreenOrientationControl.Current = ScreenOrientation.LandscapeLeft;
        using var s = new CatalogueStage(SevenApps()).Read();
        s.Loader.GoToStoreScene(-1, null);
        Assert.True(s.Loader.OrientationChanged);
        Assert.Equal(ScreenOrientation.Portrait, ScreenOrientationControl.Current);
        OpenStore(s).ClickBackButton();
        Assert.Equal(ScreenOrientation.LandscapeLeft, ScreenOrientationControl.Current);
    }

    /// <summary>
    /// The margin is a fraction of the width, for each side. At 1080 the excess of 80 is split into
    /// 40 and 40; at 2000 it is 500 each, or 0.25. At 1000 there is no excess, yet 0.025 remains
    /// unless the forced flag removes it.
    /// </summary>
    [Theory]
    [InlineData(1080f, false, 40f / 1080f)]
    [InlineData(1000f, false, 0.025f)]
    [InlineData(1000f, true, 0f)]
    [InlineData(2000f, false, 0.25f)]
    public void TheContentIsNeverWiderThanAThousandUnits(float width, bool forced, float margin) =>
        Assert.Equal(margin, CrossPromoStoreManager.SideMargin(width, forced), 4);

    [Fact]
    public void GridSizesFollowTheContentWidth()
    {
        // The values agree with three columns and four gaps: (900 - 4 × 45) / 3 = 240. The banner
        // spans what two gaps leave, 900 - 2 × 45 = 810.
        var (s, cell, featured) = CrossPromoStoreManager.Sizes(900f);
        Assert.Equal(45f, s, 3);
        Assert.Equal(new Vector2(240f, 312f), cell);
        Assert.Equal(810f, featured.X, 3);
        Assert.Equal(474.6f, featured.Y, 1);
    }

    /// <summary>
    /// Eleven icons of 75 with ten gaps of 10 take 925, which fits in 1000, while twelve would take
    /// 1010. In exactly 925 only ten fit, because the icons must be shorter than the bar, not equal
    /// to it. A size of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1000f, 75f, 10f, 11)]
    [InlineData(925f, 75f, 10f, 10)]
    [InlineData(75f, 75f, 1f, 0)]
    [InlineData(76f, 75f, 1f, 1)]
    [InlineData(100f, 0f, 1f, 0)]
    public void TheBarShowsAsManyIconsAsFitStrictly(float length, float size, float gap, int count) =>
        Assert.Equal(count, CrossPromoBar.FittingCount(length, size, gap));

    /// <summary>
    /// The width is that of the bar's parent, which decides how many icons fit. The 0.8 seconds let
    /// the icons load and fade in, so callers get a finished bar.
    /// </summary>
    private static CrossPromoBar MakeBar(CatalogueStage s, BannerGameClickAction action, float width = 1000f)
    {
        CrossPromoBar bar = null!;
        Build.Scene(() =>
        {
            var canvas = UiBuilder.ScreenCanvas("Canvas");
            bar = CrossPromoViews.AddBar(UiBuilder.Rect(canvas.transform, "Bar", Vector2.Zero, new Vector2(width, 132)), action);
        });
        s.Host.RunFor(0.8f);
        return bar;
    }

    [Fact]
    public void TheBarShowsTheBarAppsInOrderFadedInWithOneDrawingTheEye()
    {
        using var s = new CatalogueStage(Catalogue(App("b2", 2), App("s", 0), App("b1", 1))).Read();
        var bar = MakeBar(s, BannerGameClickAction.STORE);
        Assert.Equal(new[] { 0, 1 }, bar.m_gameBoxList.Select(b => b.Index));
        Assert.False(bar.m_loadingGO!.activeSelf);
        Assert.True(bar.m_attentionAlreadyDrawn);
        // The icon that draws the eye is recognised by its canvas overriding the sorting order;
        // exactly one may do so.
        Assert.Single(bar.m_gameBoxList, b => b.m_canvas!.overrideSorting);
        Assert.All(bar.m_gameBoxList, b => Assert.Equal(1f, b.m_CG!.alpha));
    }

    [Fact]
    public void ABarTapOpensTheStoreFeaturingTheAppAndTheBackButtonReturnsHere()
    {
        using var s = new CatalogueStage(SevenApps()).Read();
        // A different scene is stored first, so the later check proves that the tap overwrites it
        // with the active scene.
        PlayerPrefs.SetString(Utilities._PP_backSceneKey, "SomeGame");
        s.Host.LoadSceneNow("MainMenu");
        var bar = MakeBar(s, BannerGameClickAction.STORE);
        bar.m_gameBoxList[1].Click();
        Assert.Equal("app1", s.Services.Sent("Analytics", "BannerClick").Single().Get("Game"));
        Assert.Equal("MainMenu", PlayerPrefs.GetString(Utilities._PP_backSceneKey, ""));
        var store = OpenStore(s);
        Assert.Equal(1, Banner(store)!.Index);
        Assert.Equal(Utilities.StoreThrough.BannerGame, s.Loader.StoreThrough);
    }

    [Fact]
    public void WithTheGameActionABarTapOpensTheBarLinkWithoutAnEventAndAPlaceholderNothing()
    {
        // This address has no query, so the tag is joined with "?". It carries no pscn, since the
        // store is not involved.
        using var s = new CatalogueStage(Catalogue(App("real", 1, url: "https://a.example/r"), App("soon", 2, placeholder: true))).Read();
        var bar = MakeBar(s, BannerGameClickAction.GAME);
        bar.m_gameBoxList[0].Click();
        bar.m_gameBoxList[1].Click();
        // Both icons were clicked, so a single address also shows that the placeholder opened
        // nothing.
        Assert.Equal(new[] { "https://a.example/r?pcn=CP_BNR.Mind+Sprout" }, s.Platform.OpenedUrls);
        Assert.Empty(s.Services.Sent("Analytics", "BannerClick"));
    }

    [Fact]
    public void AHiddenBarRebuildsItsIconsWhenShownAgainWithTheFirstCount()
    {
        using var s = new CatalogueStage(SevenApps()).Read();
        // At a width of 300 only two of the four bar apps fit. The parent is widened to 2000 while
        // the bar is hidden, yet the count from the first build is kept.
        var bar = MakeBar(s, BannerGameClickAction.STORE, width: 300f);
        int first = bar.m_gameBoxList.Count;
        Assert.Equal(2, first);
        bar.gameObject.SetActive(false);
        Assert.Empty(bar.m_gameBoxList);
        ((RectTransform)bar.transform.parent!).sizeDelta = new Vector2(2000, 132);
        bar.gameObject.SetActive(true);
        s.Host.RunFor(0.8f);
        Assert.Equal(first, bar.m_gameBoxList.Count);
    }

    [Fact]
    public void TheMoreGamesButtonWaitsForTheCatalogueThenOpensTheStoreAndRemembersItsScene()
    {
        // The stage creates no loader and s.Loader stays null, so the catalogue can arrive only
        // through the button's own set-up.
        using var s = new CatalogueStage(SevenApps(), createLoader: false);
        s.Host.LoadSceneNow("SomeGame");
        CrossPromoStoreButton button = null!;
        Build.Scene(() =>
        {
            var canvas = UiBuilder.ScreenCanvas("Canvas");
            button = CrossPromoViews.AddStoreButton(UiBuilder.Rect(canvas.transform, "More", Vector2.Zero, new Vector2(400, 120)));
        });
        Assert.False(button.m_clickable);
        Assert.True(button.m_loadingGO!.activeSelf);
        // A click before the catalogue is there leaves the scene as it is, but the scene to return
        // to is already stored.
        button.ClickOfferwallButton();
        s.Host.Step();
        Assert.Equal("SomeGame", SceneManager.GetActiveScene().name);
        Assert.Equal("SomeGame", PlayerPrefs.GetString(Utilities._PP_backSceneKey, ""));
        s.Host.RunUntil(() => button.m_clickable, 2f);
        Assert.False(button.m_loadingGO.activeSelf);
        Assert.Equal("More Games", button.m_moreGamesText!.text);
        button.ClickOfferwallButton();
        var store = OpenStore(s);
        Assert.Equal(1, Banner(store)!.Index);
        store.ClickBackButton();
        // The scene change asked for by the back button has taken effect after one more frame.
        s.Host.Step();
        Assert.Equal("SomeGame", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void AHostileCatalogueShowsOnlyTheSoundAppsInTheBarAndTheStore()
    {
        var hostile = Catalogue(
            App("ok1", 1, url: "https://a.example/1"),
            App("shell", 2, url: "javascript:alert(1)"),
            App("noicon", 3, icons: "[\"file:///etc/hosts\"]"),
            "{\"CrossPromoBannerPosition\": 4}",
            App("notitle", 5, titles: "[[\"EN\"]]"),
            App("ok2", 0, titles: "[[\"KLINGON\", \"Qapla\"]]"),
            App("gone", -7));
        using var log = Debug.Capture();
        using var s = new CatalogueStage(hostile).Read();
        var bar = MakeBar(s, BannerGameClickAction.STORE);
        // noicon, the entry without fields and notitle are left out, and gone has a negative
        // position. shell stays, as only its address is unusable.
        Assert.Equal(new[] { "ok1", "shell" }, bar.m_gameBoxList.Select(b => s.Loader.m_gameInfoList![b.Index].m_bundle));
        bar.m_gameBoxList[0].Click();
        var store = OpenStore(s);
        // There is no featured app, so there is no banner, and the tapped ok1 stays in the grid.
        // ok2, at position 0, appears only here, under its one title despite the unknown language
        // code.
        Assert.Equal(new[] { 0, 1, 2 }, GridIndexes(store));
        var names = store.m_gameBoxList.Select(g => g.GetComponent<CrossPromoStoreGameBox>()).Where(b => b != null).Select(b => b!.m_gameNameText!.text);
        Assert.Equal(new[] { "ok1", "shell", "Qapla" }, names);
        var shell = store.m_gameBoxList.Select(g => g.GetComponent<CrossPromoStoreGameBox>()).First(b => b != null && b.Index == 1)!;
        shell.Click();
        Assert.All(s.Platform.OpenedUrls, u => Assert.StartsWith("https://", u));
        // The javascript: address was replaced by a store page made from the bundle. That page
        // gets no campaign tag, but pscn is still added and names ok1, the app tapped in the bar.
        Assert.Equal("https://store.example.invalid/store/apps/details?id=shell&pscn=ok1", s.Platform.OpenedUrls[^1]);
    }
}
