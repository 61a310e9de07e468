/*
 * Checks text lookup, table loading, language choice and localized audio clips. Build makes a
 * Localization with a chosen language list and tables, and HostWith supplies those tables as CSV
 * files in a temporary resources folder; other tests use the shipped table through
 * Localization.Create. The host has to exist first, because loading, preferences and the device
 * language all go through it. Loading and the choice of language happen while the component is
 * created, so anything that affects them must be set before that.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class LocalizationTests
{
    /// <summary>
    /// The order matters, as it is compared with the component's list item by item.
    /// </summary>
    private static readonly SystemLanguage[] Six =
    {
        SystemLanguage.English, SystemLanguage.Spanish, SystemLanguage.French,
        SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Portuguese,
    };

    /// <summary>A localization over in-memory tables registered as text resources of a temporary folder.</summary>
    private static Localization Build(SystemLanguage[] languages, bool reload, params string[] tables)
    {
        // Settings made inside the prefab's build are in place before Awake runs. The language
        // list is cleared first because the component comes with entries of its own.
        var prefab = new Prefab("Loc", parent =>
        {
            var go = new GameObject("Loc", parent);
            var l = go.AddComponent<Localization>();
            l.languages.Clear();
            l.languages.AddRange(languages);
            l.reloadLanguageListOnStart = reload;
            // With no tables named, the component keeps its own list of text resources, so the
            // shipped table is used.
            if (tables.Length > 0)
            {
                l.textsResources.Clear();
                for (int i = 0; i < tables.Length; i++) l.textsResources.Add(tables[i]);
            }
            return go;
        });
        return prefab.Instantiate().GetComponent<Localization>()!;
    }

    /// <summary>
    /// The files get the extension .csv, while tables are named without it. Called with no files,
    /// it gives an empty folder, in which a requested table is missing.
    /// </summary>
    private static EngineHost HostWith(params (string name, string text)[] files)
    {
        var dir = Directory.CreateTempSubdirectory("mindsprout-texts-").FullName;
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(dir, name + ".csv"), text);
        return EngineHost.CreateHeadless(new EngineOptions { ResourcesDir = dir });
    }

    [Fact]
    public void TheAppTableHasEveryCodeInSixLanguages()
    {
        using var host = EngineHost.CreateHeadless();
        var loc = Localization.Create();
        Assert.Equal(Six, loc.languages);
        Assert.Equal("Do you want to exit?", loc.GetText(SystemLanguage.English, "EXIT_QUESTION"));
        Assert.Equal("¿Quieres salir?", loc.GetText(SystemLanguage.Spanish, "EXIT_QUESTION"));
        var table = Nimbari.Texts.CSVReader.Read(Resources.Load<TextAsset>("Texts")!.text);
        // A missing text comes back as the code followed by " Key Not Found". Replacing that with
        // nothing makes it blank, so a missing text and an empty cell fail the same check.
        foreach (var row in table)
            foreach (var lang in Six)
                Assert.False(string.IsNullOrWhiteSpace(loc.GetText(lang, row["Code"]).Replace(row["Code"] + " Key Not Found", "")),
                    $"{row["Code"]} in {lang}");
    }

    [Fact]
    public void MissingCodesAndLanguagesShowTheCode()
    {
        using var host = HostWith(("T", "Code,English\nHI,Hello"));
        var loc = Build(new[] { SystemLanguage.English }, true, "T");
        Assert.Equal("Hello", loc.GetText("HI"));
        Assert.Equal("BYE Key Not Found", loc.GetText("BYE"));
        // Japanese has no column in the table, so even a code that exists is reported as not
        // found, with no fallback to English.
        loc.SetLanguage(SystemLanguage.Japanese);
        Assert.Equal("HI Key Not Found", loc.GetText("HI"));
    }

    // A renamed header, an empty or a missing table would show labels as missing with no word: each is reported.
    [Theory]
    [InlineData("Key,English,Spanish\nHI,Hello,Hola", "The text table T has no \"Code\" column (its header is \"Key,English,Spanish\")")]
    [InlineData("Code,Englsh,Spanish\nHI,Hello,Hola", "No text table has a column for English; its texts show as missing.")]
    [InlineData("Code,English", "The text table T has no texts.")]
    [InlineData(null, "The text table T is missing.")]
    public void AMissingHeaderOrTableIsReported(string? table, string report)
    {
        // A null table stands for a file that does not exist, which differs from one that holds
        // just a header.
        using var host = table == null ? HostWith() : HostWith(("T", table));
        using var log = Debug.Capture();
        var loc = Build(new[] { SystemLanguage.English, SystemLanguage.Spanish }, true, "T");
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("[Localization] " + report, StringComparison.Ordinal));
        // With the misspelt English header the Spanish column is still intact, so its text is
        // found. In the other rows no text can be loaded for the code.
        Assert.Equal(table?.StartsWith("Code,Englsh") == true ? "Hola" : "HI Key Not Found", loc.GetText(SystemLanguage.Spanish, "HI"));
    }

    [Fact]
    public void TheShippedTableLoadsWithoutAReport()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        Localization.Create();
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TwoTablesMergeFirstWinsAndAddLanguagesAfter()
    {
        // "HI" is in both tables and keeps "Hello" from A, "BYE" comes from B, and Spanish is
        // added after English. The table "Missing" between them does not stop B from loading.
        using var host = HostWith(("A", "Code,English\nHI,Hello"), ("B", "Code,English,Spanish\nHI,Hey,Hola\nBYE,Bye,Adiós"));
        var loc = Build(new[] { SystemLanguage.English }, true, "A", "Missing", "B");
        Assert.Equal("Hello", loc.GetText("HI"));
        Assert.Equal("Bye", loc.GetText("BYE"));
        Assert.Equal(new[] { SystemLanguage.English, SystemLanguage.Spanish }, loc.languages);
    }

    /// <summary>
    /// German is not in the list of three and counts like index -1: next gives 0, English, and
    /// previous gives -2, which wraps by 3 to 1, Spanish. From English, previous gives -1 and wraps
    /// to 2, French.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, 1, SystemLanguage.English)]
    [InlineData(SystemLanguage.French, -1, SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.English, -1, SystemLanguage.French)]
    [InlineData(SystemLanguage.German, 1, SystemLanguage.English)]
    [InlineData(SystemLanguage.German, -1, SystemLanguage.Spanish)]
    public void NextAndPreviousWrap(SystemLanguage from, int step, SystemLanguage expected)
    {
        using var host = EngineHost.CreateHeadless();
        // Reloading is off, so the list stays at these three although the shipped table has more
        // languages.
        var loc = Build(new[] { SystemLanguage.English, SystemLanguage.Spanish, SystemLanguage.French }, false);
        loc.SetLanguage(from);
        int raised = 0;
        // Subscribed after the first SetLanguage, so that the count covers the step alone.
        loc.OnChangeLanguage += () => raised++;
        if (step > 0) loc.NextLanguage(); else loc.PrevLanguage();
        Assert.Equal(expected, loc.language);
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// With reloading on and its one table missing, the list ends up empty. Both steps must return
    /// without searching for an entry, and the language stays as it was.
    /// </summary>
    [Fact]
    public void AnEmptyLanguageListDoesNotHang()
    {
        using var host = HostWith();
        var loc = Build(new[] { SystemLanguage.English }, true, "None");
        Assert.Empty(loc.languages);
        loc.NextLanguage();
        loc.PrevLanguage();
        Assert.Equal(SystemLanguage.English, loc.language);
    }

    [Fact]
    public void LanguageIsStoredOnEveryChangeAfterTheEventAndNeverAtStartUp()
    {
        using var host = EngineHost.CreateHeadless();
        var loc = Localization.Create();
        Assert.False(PlayerPrefs.HasKey("Language"));
        // Starts at -2, which differs from the -1 read when no key exists. Ending at -1 therefore
        // proves both that the handler ran and that nothing was stored yet.
        int storedDuringEvent = -2;
        loc.OnChangeLanguage += () => storedDuringEvent = PlayerPrefs.GetInt("Language", -1);
        loc.SetLanguage(SystemLanguage.Italian);
        Assert.Equal(-1, storedDuringEvent);
        Assert.Equal(21, PlayerPrefs.GetInt("Language"));
        loc.NextLanguage();
        // Portuguese follows Italian in the list, and a step stores the language just as
        // SetLanguage does.
        Assert.Equal((int)SystemLanguage.Portuguese, PlayerPrefs.GetInt("Language"));
    }

    /// <summary>
    /// A stored language wins over the device's: 14 gives French on a Spanish device. A stored
    /// value outside the list, such as 34 or 999, gives English and does not fall back to the
    /// device, even where the device's language is in the list. With nothing stored, a device
    /// language that is unlisted or empty gives English too.
    /// </summary>
    [Theory]
    [InlineData(null, "es-ES", SystemLanguage.English)]
    [InlineData(null, "fr-CA", SystemLanguage.French)]
    [InlineData(null, "ja-JP", SystemLanguage.English)]
    [InlineData(null, "", SystemLanguage.English)]
    [InlineData(14, "es-ES", SystemLanguage.French)]
    [InlineData(34, "fr-FR", SystemLanguage.English)]
    [InlineData(999, "de-DE", SystemLanguage.English)]
    public void StartUpPicksStoredThenDeviceLanguageWithinTheList(int? stored, string culture, SystemLanguage expected)
    {
        // The device language is set before Build, since the choice is made during creation.
        using var host = EngineHost.CreateHeadless();
        ((DesktopPlatform)host.Platform).SystemLanguage = culture;
        if (stored is int s) PlayerPrefs.SetInt("Language", s);
        // Spanish has texts in the table but is left out of the design-time list.
        var loc = Build(new[] { SystemLanguage.English, SystemLanguage.French }, true);
        Assert.Equal(expected, loc.language);
        // Start-up must neither add the key nor remove it, even when the stored value could not be
        // used.
        Assert.Equal(stored != null, PlayerPrefs.HasKey("Language"));
    }

    [Fact]
    public void TheDeviceLanguageIsUsedWhenTheListHasIt()
    {
        using var host = EngineHost.CreateHeadless();
        ((DesktopPlatform)host.Platform).SystemLanguage = "pt-BR";
        // The region is ignored: "pt-BR" selects Portuguese, as "fr-CA" selects French above.
        Assert.Equal(SystemLanguage.Portuguese, Localization.Create().language);
        Assert.False(PlayerPrefs.HasKey("Language"));
    }

    [Fact]
    public void LocalizedClipsFollowTheLanguage()
    {
        using var host = EngineHost.CreateHeadless();
        var loc = Localization.Create();
        var audios = LocalizedAudios.Create();
        host.Step();
        // The clip's path contains the name of its language, which shows which recording was
        // chosen.
        Assert.Contains("English", audios.Get("great_job")!.FilePath!);
        loc.SetLanguage(SystemLanguage.German);
        Assert.Contains("German", audios.Get("great_job")!.FilePath!);
        // Capture begins here, so the lines checked below come from the unknown key and the change
        // to Japanese.
        using var log = Debug.Capture();
        Assert.Null(audios.Get("nope"));
        Assert.True(log.Has("Localized Audio with key \"nope\" not found."));
        loc.SetLanguage(SystemLanguage.Japanese);
        // The fallback is reported when the language changes, before the clip is asked for. Unlike
        // texts, clips fall back to English.
        Assert.True(log.Has("AudioClip with key \"welcome\" and path \"welcome\" does not exist in Japanese. Getting AudioClip in English."));
        Assert.Contains("English", audios.Get("welcome")!.FilePath!);
    }
}
