/*
 * Pins down how the cross-promotion code reads and writes web addresses, picks a language, looks
 * up a title and parses a colour. Each test makes one direct call to a static helper and compares
 * the result, so no engine host, scene or network is involved and the tests share no state. The
 * expected strings are exact, which makes them the record of how odd input such as a second
 * question mark, a missing value or a malformed colour is treated. Only the colours are compared
 * with a tolerance.
 */
using Nimbari.CrossPromo;
using static Nimbari.CrossPromo.Utilities;

namespace Mindsprout.Tests.CrossPromo;

public class CrossPromoUrlTests
{
    /// <summary>
    /// Fixes the parsing of the existing query. An old pcn gives way to the new value, a key
    /// without a value gains "=", and an empty query is kept as an empty pair. Text after a second
    /// "?" or after a second "=" in a pair is dropped: "k=a=b" comes back as "k=a". A fragment
    /// before the question mark is treated as part of the base and stays in front.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/app?x=1&pcn=old", "https://a.example/app?x=1&pcn=CP_BNR.N")]
    [InlineData("https://a.example/app?b", "https://a.example/app?b=&pcn=CP_BNR.N")]
    [InlineData("https://a.example/app?", "https://a.example/app?=&pcn=CP_BNR.N")]
    [InlineData("https://a.example/app?x=1?y=2", "https://a.example/app?x=1&pcn=CP_BNR.N")]
    [InlineData("https://a.example/app", "https://a.example/app?pcn=CP_BNR.N")]
    [InlineData("https://a.example/app?k=a=b", "https://a.example/app?k=a&pcn=CP_BNR.N")]
    [InlineData("https://a.example/app#frag?x=1", "https://a.example/app#frag?x=1&pcn=CP_BNR.N")]
    public void TheCampaignTagReplacesAnOldOneInPlaceOrGoesLast(string url, string expected) =>
        Assert.Equal(expected, AddParamsToURL(url, "pcn", "CP_BNR.N"));

    /// <summary>
    /// The new value is form-encoded: a space becomes "+", "&amp;" becomes %26, and letters beyond
    /// ASCII become their UTF-8 bytes, so "Ñ" gives %C3%91.
    /// </summary>
    [Theory]
    // What the address already carries is escaped once, as it came; only the new value is escaped.
    [InlineData("https://a.example/app?pcn=CP_STR.My+Game", "pscn", "com.example.x", "https://a.example/app?pcn=CP_STR.My+Game&pscn=com.example.x")]
    [InlineData("https://a.example/app?ref=a%26b", "pcn", "CP_BNR.Brain & Co", "https://a.example/app?ref=a%26b&pcn=CP_BNR.Brain+%26+Co")]
    [InlineData("https://a.example/app", "pcn", "CP_BNR.Ñu/ü", "https://a.example/app?pcn=CP_BNR.%C3%91u%2F%C3%BC")]
    public void ValuesAlreadyInTheAddressAreNotEscapedAgain(string url, string key, string value, string expected) =>
        Assert.Equal(expected, AddParamsToURL(url, key, value));

    [Fact]
    public void ATagAddedTwiceOverTwoStepsStaysReadable()
    {
        // The first call turns the space into "+". If the second call escaped the whole query
        // again, that "+" would become %2B and the tag would reach the store garbled.
        var store = AddParamsToURL("https://a.example/app?id=1", "pcn", "CP_STR.Mind Sprout");
        var tapped = AddParamsToURL(store, "pscn", "StoreButton");
        Assert.Equal("https://a.example/app?id=1&pcn=CP_STR.Mind+Sprout&pscn=StoreButton", tapped);
    }

    /// <summary>
    /// An address without a question mark is its own base, and one that starts with it has an empty
    /// base, not null.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/x?y=1", "https://a.example/x")]
    [InlineData("https://a.example/x", "https://a.example/x")]
    [InlineData("?a=1", "")]
    public void TheBaseIsWhatComesBeforeTheFirstQuestionMark(string url, string expected) =>
        Assert.Equal(expected, GetNonParamsURL(url));

    /// <summary>
    /// The scheme is matched without regard to case. A missing scheme, an empty string and null all
    /// give false instead of an exception, so callers need no check of their own first.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/x", true)]
    [InlineData("http://a.example/x", true)]
    [InlineData("HTTPS://A.EXAMPLE/x", true)]
    [InlineData("ftp://a.example/x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("a.example/x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAbsoluteWebAddressesAreValid(string? url, bool valid) => Assert.Equal(valid, CheckValidURL(url));

    /// <summary>
    /// A device language outside the supported names, the empty name included, falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("Spanish", LanguageCode.ES)]
    [InlineData("Portuguese", LanguageCode.PT)]
    [InlineData("Indonesian", LanguageCode.ID)]
    [InlineData("ChineseSimplified", LanguageCode.EN)]
    [InlineData("Japanese", LanguageCode.EN)]
    [InlineData("", LanguageCode.EN)]
    public void TheDeviceLanguageMapsByItsName(string name, LanguageCode code) => Assert.Equal(code, LanguageFromDeviceName(name));

    /// <summary>
    /// Each pair is a language code followed by its text. DE has no pair here, so the EN pair is
    /// used although it comes second; the fallback goes by code before position.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.DE, "One")]
    [InlineData(LanguageCode.ES, "Uno")]
    [InlineData(LanguageCode.EN, "One")]
    public void ATitleIsTheAskedLanguageElseEnglish(LanguageCode asked, string expected) =>
        Assert.Equal(expected, CrossPromoInfoLoader.Lookup(new List<string[]> { new[] { "ES", "Uno" }, new[] { "EN", "One" } }, asked));

    /// <summary>
    /// With neither the asked language nor an EN pair in the list, the first pair is the last
    /// resort.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.DE, "Un")]
    [InlineData(LanguageCode.FR, "Un")]
    public void ASinglePairServesEveryLanguage(LanguageCode asked, string expected) =>
        Assert.Equal(expected, CrossPromoInfoLoader.Lookup(new List<string[]> { new[] { "FR", "Un" } }, asked));

    [Fact]
    public void ALowerCaseCodeIsNoLanguageAndCountsOnlyAsTheFirstPair()
    {
        // Codes compare by exact case, so "en" does not answer for EN. With no match and no
        // upper-case EN pair, the first pair wins and English gets "Uno".
        var pairs = new List<string[]> { new[] { "es", "Uno" }, new[] { "en", "One" } };
        Assert.Equal("Uno", CrossPromoInfoLoader.Lookup(pairs, LanguageCode.EN));
    }

    /// <summary>
    /// Six digits mean red, green and blue with full alpha; eight add alpha at the end, so
    /// "#00000080" has alpha 128/255, about 0.5. A bad digit, a missing "#" or the three-digit
    /// short form gives zero in all four channels.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 128 / 255f)]
    [InlineData("white", 1f, 1f, 1f, 1f)]
    [InlineData("#GG0000", 0f, 0f, 0f, 0f)]
    [InlineData("FF8000", 0f, 0f, 0f, 0f)]
    [InlineData("#FFF", 0f, 0f, 0f, 0f)]
    public void ColoursReadAsHexOrAFewNamesElseTransparentBlack(string text, float r, float g, float b, float a)
    {
        var c = CrossPromoColors.Parse(text);
        // One step of an 8-bit channel is 1/255, about 0.0039, so a tolerance of 0.002 forgives
        // float rounding yet still catches a channel that is one step off.
        Assert.Equal(new[] { r, g, b, a }, new[] { c.r, c.g, c.b, c.a }, new ToleranceComparer(0.002f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must therefore share a hash code. A
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
