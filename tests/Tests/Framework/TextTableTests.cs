/*
 * Pins down how localized text tables are read, at two levels. CSVReader.Read turns raw text into
 * rows keyed by header name, and the tests feed it line endings, quotes and gaps.
 * TextsContainer.Merge builds on such tables: it picks the language columns out of the header and
 * adds their texts by code. The last test covers the separate mapping from a culture name to a
 * language.
 */
using Nimbari.Texts;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class TextTableTests
{
    /// <summary>
    /// Four line endings are accepted: \n, \r\n, \n\r and \r. Quotes are stripped at the ends of a
    /// cell but left doubled inside it, a written \n stays two characters, spaces are kept, and of
    /// two columns with the same name the later one wins.
    /// </summary>
    [Theory]
    [InlineData("Code,English\nHI,Hello", "HI", "Hello")]
    [InlineData("Code,English\nHI,\"Hello, world\"", "HI", "Hello, world")]
    [InlineData("Code,English\r\nHI,\"She said \"\"hi\"\" twice\"", "HI", "She said \"\"hi\"\" twice")]
    [InlineData("Code,English\n\rHI,10", "HI", "10")]
    [InlineData("Code,English\rHI,Line one\\nLine two", "HI", "Line one\\nLine two")]
    [InlineData("Code,English\nHI,\"\"\"quoted\"\"\"", "HI", "quoted")]
    [InlineData("Code,English\nHI, spaced ", "HI", " spaced ")]
    [InlineData("Code,English,English\nHI,first,second", "HI", "second")]
    [InlineData("\uFEFFCode,English\nHI,Hello", "HI", "Hello")]                 // a byte-order mark left in the text
    public void CellsAreReadByTheHeader(string data, string code, string expected)
    {
        var rows = CSVReader.Read(data);
        var row = Assert.Single(rows);
        Assert.Equal(code, row["Code"]);
        Assert.Equal(expected, row["English"]);
    }

    /// <summary>
    /// A lone header, empty text, and a table whose rows are blank or have an empty first cell must
    /// each give an empty result rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("Code,English")]
    [InlineData("")]
    [InlineData("Code,English\n,skipped\n\n")]
    public void TablesWithoutRowsYieldNothing(string data) => Assert.Empty(CSVReader.Read(data));

    [Fact]
    public void RowsWithAnEmptyFirstCellAreSkippedAndExtraCellsIgnored()
    {
        var rows = CSVReader.Read("Code,English\nA,a,extra\n,orphan\n\nB,b");
        Assert.Equal(new[] { "A", "B" }, rows.Select(r => r["Code"]).ToArray());
        // The third cell, "extra", has no header above it, so row A holds just Code and English.
        Assert.Equal(2, rows[0].Count);
    }

    [Fact]
    public void LanguagesComeFromTheHeaderInOrderAndOtherColumnsAreIgnored()
    {
        var t = new TextsContainer();
        // A language header may be a name or a number: 14 is read as French, while Notes is no
        // language and is dropped.
        t.Merge("Code,English,Spanish,Notes,14\nHI,Hello,Hola,greeting,Salut");
        Assert.Equal(new[] { SystemLanguage.English, SystemLanguage.Spanish, SystemLanguage.French }, t.GetLanguages());
        Assert.Equal("Salut", t.GetText(SystemLanguage.French, "HI"));
        // A missing text comes back as the key followed by "Key Not Found", not as null.
        Assert.Equal("HI Key Not Found", t.GetText(SystemLanguage.German, "HI"));
    }

    [Fact]
    public void AShortFirstRowDoesNotDropALanguageForEveryRow()
    {
        var t = new TextsContainer();
        // Row A stops before the Spanish cell. The language list must come from the header, or
        // Spanish would be lost for row B too.
        t.Merge("Code,English,Spanish\nA,only english\nB,Bee,Abeja");
        Assert.Equal(new[] { SystemLanguage.English, SystemLanguage.Spanish }, t.GetLanguages());
        Assert.Equal("Abeja", t.GetText(SystemLanguage.Spanish, "B"));
        Assert.Equal("A Key Not Found", t.GetText(SystemLanguage.Spanish, "A"));
    }

    /// <summary>
    /// Names must match exactly: wrong case, an unknown name, an undefined number and names in
    /// quotes are all refused.
    /// </summary>
    [Theory]
    [InlineData("english")]
    [InlineData("Klingon")]
    [InlineData("99")]
    [InlineData("\"English\"")]
    [InlineData("\"English, Spanish\"")]
    public void ColumnsThatAreNotLanguagesAreIgnored(string column)
    {
        var t = new TextsContainer();
        t.Merge($"Code,{column}\nA,x");
        Assert.Empty(t.GetLanguages());
    }

    [Fact]
    public void TablesMergeFirstWins()
    {
        var t = new TextsContainer();
        t.Merge("Code,English\nA,first\nB,only first");
        // A is already present, so its second text is ignored; C is new and is added, and Italian
        // joins the end of the language list.
        t.Merge("Code,English,Italian\nA,second\nC,only second,Ciao");
        Assert.Equal("first", t.GetText(SystemLanguage.English, "A"));
        Assert.Equal("only first", t.GetText(SystemLanguage.English, "B"));
        Assert.Equal("only second", t.GetText(SystemLanguage.English, "C"));
        Assert.Equal(new[] { SystemLanguage.English, SystemLanguage.Italian }, t.GetLanguages());
    }

    [Fact]
    public void ATableWithoutACodeColumnAddsNothing()
    {
        var t = new TextsContainer();
        t.Merge("Key,English\nA,a");
        Assert.Empty(t.GetLanguages());
    }

    /// <summary>
    /// Region, underscore and encoding suffix do not disturb the match, as in pt_BR.UTF-8. Chinese
    /// needs more than its first part to tell Traditional from Simplified, and an unmatched name
    /// gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("es-ES", SystemLanguage.Spanish)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("xx-YY", SystemLanguage.Unknown)]
    public void CultureNamesMapToLanguages(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCultureName(culture));
}
