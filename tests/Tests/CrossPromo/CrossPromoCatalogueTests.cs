/*
 * Serves catalogues to CrossPromoInfoLoader as the remote value and checks the list it builds:
 * order, indexes, links, titles and the cases where the app's own catalogue takes over. Each test
 * creates a CatalogueStage, calls Read() to run the host until the loader has its data, and reads
 * the results from s.Loader. Read() does not fail when its time runs out, so the tests assert
 * IsRawDataRetrieved where that matters. Disposing the stage takes its counter off the loader's
 * static event, so one test's announcements are not counted in another.
 */
using Nimbari.CrossPromo;
using Sprout;
using static Mindsprout.Tests.CrossPromo.CatalogueStage;

namespace Mindsprout.Tests.CrossPromo;

public class CrossPromoCatalogueTests
{
    [Fact]
    public void BarAppsComeFirstByPositionThenStoreOnlyAppsInDocumentOrderAndHiddenOnesAreGone()
    {
        // Positions 1 and 3 are sorted to the front, the two apps at 0 keep their document order,
        // and -1 drops the app. That leaves two bar apps out of four in total.
        using var s = new CatalogueStage(Catalogue(App("p3", 3), App("z1", 0), App("p1", 1), App("hidden", -1), App("z2", 0))).Read();
        Assert.Equal(new[] { "p1", "p3", "z1", "z2" }, s.Bundles());
        Assert.Equal(2, s.Loader.BarGamesAmount);
        Assert.Equal(4, s.Loader.TotalGamesAmount);
        Assert.Equal(1, s.Announced);
        // The index is the place in the ordered list, not in the document: p1 comes third in the
        // document and has index 0.
        Assert.Equal(Enumerable.Range(0, 4), s.Loader.m_gameInfoList!.Select(r => r.m_indexInRetrievedList));
    }

    [Fact]
    public void FeaturedIndexesFollowTheOrderedList()
    {
        // Positions 1, 2 and 0 order the apps as C, B, A, so the featured C and A are found at 0
        // and 2.
        using var s = new CatalogueStage(Catalogue(App("A", 0, featured: true), App("B", 2), App("C", 1, featured: true))).Read();
        Assert.Equal(new[] { "C", "B", "A" }, s.Bundles());
        Assert.Equal(new[] { 0, 2 }, s.Loader.FeaturedGamesIndexes);
    }

    [Fact]
    public void AnEmptyListIsACatalogueWithoutApps()
    {
        using var s = new CatalogueStage(Catalogue()).Read();
        Assert.True(s.Loader.IsRawDataRetrieved);
        Assert.Equal(0, s.Loader.TotalGamesAmount);
        // Without any featured app the indexes are null rather than an empty list, so readers must
        // check for null.
        Assert.Null(s.Loader.FeaturedGamesIndexes);
        Assert.Equal(1, s.Announced);
    }

    [Theory]
    [InlineData("https://a.example/app?x=1&pcn=old", "https://a.example/app?x=1&pcn=CP_BNR.Mind+Sprout", "https://a.example/app?x=1&pcn=CP_STR.Mind+Sprout")]
    [InlineData("market://details?id=x", "https://store.example.invalid/store/apps/details?id=com.ex.app", "https://store.example.invalid/store/apps/details?id=com.ex.app")]
    [InlineData("", "https://store.example.invalid/store/apps/details?id=com.ex.app", "https://store.example.invalid/store/apps/details?id=com.ex.app")]
    public void EachAppHasABarLinkAndAStoreLinkTaggedForTheCampaign(string url, string bar, string store)
    {
        // The first row's old pcn value is replaced and its other parameter kept, with the space
        // in the game name written as "+". A market: address or an empty one gives way to a store
        // page made from the bundle, which carries no tag in either link.
        using var s = new CatalogueStage(Catalogue(App("com.ex.app", 1, url: url))).Read();
        var links = s.Loader.m_gameInfoList![0].m_links;
        Assert.Equal(bar, links[0]);
        Assert.Equal(store, links[1]);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"GameInfoList\": [")]
    [InlineData("")]
    public void ACatalogueThatCannotBeReadGivesWayToTheAppsOwn(string text)
    {
        using var log = Debug.Capture();
        using var s = new CatalogueStage(text).Read();
        Assert.True(s.Loader.IsRawDataRetrieved);
        Assert.Contains("placeholder.mindsprout.letters", s.Bundles());
        // Only placeholders are listed, so nothing was taken from the unreadable text.
        Assert.All(s.Loader.m_gameInfoList!, r => Assert.True(r.m_isPlaceholder));
    }

    [Theory]
    [InlineData("null", true)]
    [InlineData("{\"GameName\": \"x\"}", false)]
    [InlineData("[1, 2]", false)]
    public void ANullDocumentOrOneWithoutAnAppListIsNoCatalogue(string text, bool nullWarning)
    {
        using var log = Debug.Capture();
        using var s = new CatalogueStage(text);
        // These texts parse as JSON but hold no app list. Unlike unreadable text they do not bring
        // in the app's own catalogue, so the loader stays without data and announces nothing.
        s.Host.RunFor(1.5f);
        Assert.False(s.Loader.IsRawDataRetrieved);
        Assert.Equal(0, s.Announced);
        Assert.Equal(nullWarning, log.Has("[NBX - CrossPromo] Retrieved Info is NULL"));
    }

    [Fact]
    public void TheRemoteServiceThatNeverAnswersIsWaitedForTenSecondsThenTheAppsOwnCatalogueIsRead()
    {
        using var s = new CatalogueStage(Catalogue(App("remote", 1)), createLoader: false);
        // Set before the loader is created, which is why the stage was told not to create one: the
        // loader then meets the silent service from its start.
        s.Services.Sim.Fetch = Mindsprout.Platform.FetchOutcome.Never;
        Mindsprout.Tests.Framework.Build.Scene(() => s.Loader = CrossPromoInfoLoader.Ensure());
        // 9.5 seconds is still within the wait and 10.5 is past it, so the two checks enclose the
        // ten-second limit.
        s.Host.RunFor(9.5f);
        Assert.False(s.Loader.IsRawDataRetrieved);
        s.Host.RunFor(1f);
        Assert.True(s.Loader.IsRawDataRetrieved);
        Assert.DoesNotContain("remote", s.Bundles());
    }

    [Fact]
    public void ASecondLoaderRemovesItself()
    {
        using var s = new CatalogueStage(Catalogue(App("a", 1))).Read();
        CrossPromoInfoLoader? second = null;
        Mindsprout.Tests.Framework.Build.Scene(() => second = CrossPromoTemplates.Loader.Instantiate().GetComponent<CrossPromoInfoLoader>());
        s.Host.Step();
        // Assert.Null compares plain references and would not see a destroyed object; the engine's
        // own == is needed here.
        Assert.True(second == null);
        Assert.Same(s.Loader, CrossPromoInfoLoader.Instance);
    }

    [Fact]
    public void AHostileCatalogueKeepsOnlyTheAppsThatCanBeShown()
    {
        string huge = new('x', 5000);
        // App() writes a single closing brace, so Replace("}", ...) adds a field at the end of the
        // object. Likewise the only 3 in textpos is its position, which becomes the text "3".
        var hostile = Catalogue(
            App("good", 2, titles: "[[\"xx\", \"Unknown tongue\"], [\"EN\", \"Good\"]]"),
            App("noicon", 1, icons: "[]"),
            App("badicons", 1, icons: "[\"file:///etc/passwd\", \"javascript:x\", 42, null]"),
            App("hugeicon", 1, icons: "[\"https://a.example/" + huge + "\"]"),
            App("notitle", 1, titles: "[]"),
            App("shortpairs", 1, titles: "[[\"EN\"], [], \"EN\", [\"ES\", 5]]"),
            App("secondpair", 0, titles: "[[\"EN\"], [\"ES\", \"Segundo\"]]"),
            "42", "null", "[\"EN\", \"x\"]",
            "{\"Android_Bundle\": \"nofields\"}",
            App("bigpos", 1, titles: "[[\"EN\", \"" + huge + "\"]]").Replace("\"CrossPromoBannerPosition\": 1", "\"CrossPromoBannerPosition\": 1e300"),
            App("emptyfeatured", 0).Replace("}", ", \"Featured\": []}"),
            App("badfeatured", 0).Replace("}", ", \"Featured\": [[\"EN\", \"ftp://x/y.png\"], [\"EN\"]]}"),
            App("textpos", 3).Replace("3", "\"3\""));
        using var log = Debug.Capture();
        using var s = new CatalogueStage(hostile).Read();
        // good (2) and bigpos (1e300) are the two bar apps. A position given as text does not
        // count as one, so textpos follows the apps at 0 in document order.
        Assert.Equal(new[] { "good", "bigpos", "secondpair", "emptyfeatured", "badfeatured", "textpos" }, s.Bundles());
        Assert.Equal(2, s.Loader.BarGamesAmount);
        // An empty or unusable Featured list costs an app its featured picture but not its place
        // in the list.
        Assert.Null(s.Loader.FeaturedGamesIndexes);
        // Asked for German, the app falls back to its English title and not to "Unknown tongue",
        // which comes first but has an unknown code.
        Assert.Equal("Good", s.Loader.GetGameName(0, Utilities.LanguageCode.DE));
        // The English pair has no text and is passed over, which leaves the Spanish title as the
        // first usable one.
        Assert.Equal("Segundo", s.Loader.GetGameName(2, Utilities.LanguageCode.EN));
        // A title of 5000 characters is cut to the limit, whereas an icon address of that length
        // is rejected and takes its app with it.
        Assert.InRange(s.Loader.GetGameName(1, Utilities.LanguageCode.EN).Length, 1, CrossPromoCatalogueReader.MaxTitleLength);
        // The number in the message counts document entries from 0, not places in the finished
        // list.
        Assert.True(log.Contains("App 1 (noicon) has no icon it can show; left out"));
        Assert.True(log.Contains("App 4 (notitle) has no title; left out"));
    }
}
