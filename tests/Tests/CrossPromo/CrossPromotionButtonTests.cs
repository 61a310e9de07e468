/*
 * Checks the button that sends players to another game, from choosing a weighted entry out of a
 * JSON list to the address opened on a tap. The first tests call the static Pick and Read
 * directly. The rest build a Stage, which puts the list into the session's server values, creates
 * the button in a small scene and lets the host run frames. Until both the link and the picture of
 * the picked entry have proved usable, a tap opens the default link and reports nothing to
 * analytics.
 */
using Mindsprout.Platform;
using Mindsprout.Tests.Framework;
using Nimbari.CrossPromo;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.CrossPromo;

public class CrossPromotionButtonTests
{
    /// <summary>
    /// Names each entry by its place in the weights given, so a test can tell which one was picked
    /// even after Pick has sorted them.
    /// </summary>
    private static List<CrossPromotionJson> List(params int[] weights) =>
        weights.Select((w, i) => new CrossPromotionJson { link = "https://a.example/" + i, img = "res://Pictures/CrossPromo/letters", prob = w, nombre = "g" + i }).ToList();

    /// <summary>
    /// Weights 3 and 1 sort upwards to g1, g0 with a total of 4. The lighter g1 therefore owns
    /// draws below 1/4: 0.24 picks it and 0.26 passes on to g0. When the weights are all zero there
    /// is no share to divide, and the first entry is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, 0.0, "g1")]
    [InlineData(new[] { 3, 1 }, 0.24, "g1")]
    [InlineData(new[] { 3, 1 }, 0.26, "g0")]
    [InlineData(new[] { 3, 1 }, 0.99, "g0")]
    [InlineData(new[] { 0, 0, 0 }, 0.7, "g0")]
    [InlineData(new[] { 5 }, 0.5, "g0")]
    public void APromotionIsPickedByItsWeightAfterSortingByWeight(int[] weights, double draw, string picked) =>
        Assert.Equal(picked, MultipleCrossPromotionButton.Pick(List(weights), draw)!.nombre);

    [Fact]
    public void AnEmptyListPicksNothing() => Assert.Null(MultipleCrossPromotionButton.Pick(new List<CrossPromotionJson>(), 0.5));

    /// <summary>
    /// A JSON object, broken JSON and empty text all give null without throwing, so the caller has
    /// one case to handle when the configuration is unusable.
    /// </summary>
    [Theory]
    [InlineData("{\"link\": \"x\"}")]
    [InlineData("not json")]
    [InlineData("")]
    public void AValueThatIsNotAnArrayReadsAsNoList(string text) => Assert.Null(MultipleCrossPromotionButton.Read(text));

    private sealed class Stage : IDisposable
    {
        public readonly CatalogueStage Base;
        public MultipleCrossPromotionButton Button = null!;

        /// <summary>
        /// A null remote leaves the key unset, which is a different case from a key holding an
        /// empty list. The value is stored before the scene is built, so it is in place before the
        /// button exists.
        /// </summary>
        public Stage(string? remote, double draw = 0.5)
        {
            Base = new CatalogueStage(null, createLoader: false);
            if (remote != null) ServiceSession.Current.ServerValues["PromoKey"] = remote;
            Build.Scene(() =>
            {
                var canvas = UiBuilder.ScreenCanvas("Canvas");
                var rt = UiBuilder.Rect(canvas.transform, "Promo", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(150, 150));
                var b = UiBuilder.Button(rt, Color.white);
                Button = rt.gameObject.AddComponent<MultipleCrossPromotionButton>();
                Button.button = b;
                Button.image = UiBuilder.Picture(UiBuilder.Stretch(rt, "Pic"), (Sprite?)null);
                Button.default_android_link = "https://default.example/";
                Button.remoteConfig_key_android = "PromoKey";
                // Replaces the random source with a fixed draw, so the pick is the same on each
                // run.
                Button.random = () => draw;
            });
        }

        public void Dispose() => Base.Dispose();
    }

    [Fact]
    public void OnceRemoteConfigurationPassesAndThePictureLoadsTheButtonTakesThePickedLinkAndReportsTaps()
    {
        // The blanks around the link and the picture address are deliberate: the assertions below
        // expect them trimmed.
        using var s = new Stage("[{\"link\": \"  https://promo.example/a  \", \"img\": \" res://Pictures/CrossPromo/space \", \"prob\": 1, \"nombre\": \"Space\"}]");
        // This tap comes before the test has run any frame, so the remote entry is not in force
        // yet and the default link has to answer.
        s.Button.OpenLink();
        Assert.Equal("https://default.example/", s.Base.Platform.OpenedUrls[^1]);
        Assert.Empty(s.Base.Services.Sent("Analytics", "more_games"));
        // The flag is the signal that the link and picture have both been accepted; checking the
        // link before it is set would race the loading.
        s.Base.Host.RunUntil(() => s.Button.remoteLinkInForce, 2f);
        Assert.Equal("https://promo.example/a", s.Button.link);
        Assert.Equal("space", s.Button.image!.sprite!.texture.name);
        s.Button.OpenLink();
        Assert.Equal("https://promo.example/a", s.Base.Platform.OpenedUrls[^1]);
        // Single also proves that the earlier tap on the default link sent no event.
        Assert.Equal("Space", s.Base.Services.Sent("Analytics", "more_games").Single().Get("game"));
    }

    /// <summary>
    /// An empty list, a value that is no list and a missing key all end the same way, down to the
    /// log message, which says the key does not exist even where it holds unusable text.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"link\": 1}")]
    [InlineData(null)]
    public void WithoutAUsableListTheDefaultStaysLoggedAndTapsSendNothing(string? remote)
    {
        // Capturing starts before the stage is built so that messages from the setup are caught
        // too. Being declared first, it is also disposed last.
        using var log = Debug.Capture();
        using var s = new Stage(remote);
        s.Base.Host.RunFor(1f);
        Assert.True(log.Has("RemoteConfig key 'PromoKey' does not exist"));
        s.Button.OpenLink();
        Assert.Equal("https://default.example/", s.Base.Platform.OpenedUrls[^1]);
        Assert.Empty(s.Base.Services.Sent("Analytics", "more_games"));
    }

    /// <summary>
    /// Each case spoils one half of the entry and leaves the other good, which shows that the link
    /// and the picture are both required before the default is given up.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)", "res://Pictures/CrossPromo/space")]
    [InlineData("https://promo.example/a", "file:///etc/passwd")]
    public void ALinkThatIsNotWebOrAPictureThatDoesNotLoadKeepsTheDefaultLink(string link, string img)
    {
        using var s = new Stage("[{\"link\": \"" + link + "\", \"img\": \"" + img + "\", \"prob\": 1, \"nombre\": \"X\"}]");
        // Nothing signals a rejected entry, so the test gives the button a fixed second in which
        // it could have switched.
        s.Base.Host.RunFor(1f);
        Assert.False(s.Button.remoteLinkInForce);
        s.Button.OpenLink();
        Assert.Equal("https://default.example/", s.Base.Platform.OpenedUrls[^1]);
        Assert.Empty(s.Base.Services.Sent("Analytics", "more_games"));
    }
}
