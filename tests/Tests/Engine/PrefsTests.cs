/*
 * Tests the preferences store against real files in a temporary folder, both directly and through
 * PlayerPrefs under a host. Most tests write or save prefs.json and then open a second store on
 * the same path, because only a fresh store shows what reached the disk. The rest cover damaged
 * input: a wholly unreadable file is moved aside, a partly readable one is copied aside and its
 * good entries kept, and each leaves a warning.
 */
using System.Text;
using Sprout;

namespace Mindsprout.Tests.Engine;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// The random part gives each test case its own folder, so files from one case are not seen by
    /// another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-prefs-" + Guid.NewGuid().ToString("N"));
    private string File_ => Path.Combine(_dir, "prefs.json");

    public PrefsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that can't be deleted is left behind; cleaning up must not fail a test that has
        // passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Keys with spaces, separators, quotes, backslashes and accents, and an empty one: none may be
    /// trimmed, escaped for good or changed by the file format.
    /// </summary>
    public static TheoryData<string> OddKeys => new()
    {
        "plain", "with space", "Games)Memory@level+1", "100%", "a/b/c", "(x)", "minus-sign", "a,b", " leading and trailing ",
        "ünïcödé ñ", "quote\"and\\slash", "",
    };

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void KeysComeBackVerbatimAfterAFileRoundTrip(string key)
    {
        var a = new PrefsStore(File_);
        // The suffixes give each type its own key, so the three values don't replace one another.
        // For the empty key they leave "#i", "#f" and "#s".
        a.SetInt(key + "#i", -42);
        a.SetFloat(key + "#f", 0.1f);
        a.SetString(key + "#s", "héllo\nworld");
        a.Save();
        var b = new PrefsStore(File_);
        Assert.Equal(-42, b.GetInt(key + "#i"));
        Assert.Equal(0.1f, b.GetFloat(key + "#f"));
        Assert.Equal("héllo\nworld", b.GetString(key + "#s"));
        // Listing all the keys also catches one that was added or altered on the way. Ordinal
        // order puts #f before #i before #s.
        Assert.Equal(new[] { key + "#f", key + "#i", key + "#s" }, b.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void HasKeyDeleteAndTypedDefaults()
    {
        // With no path the store works without a file.
        var s = new PrefsStore(null);
        Assert.False(s.HasKey("k"));
        s.SetString("k", "v");
        Assert.True(s.HasKey("k"));
        // The key exists but holds another type, so the int default of 7 is returned instead of a
        // conversion or an error.
        Assert.Equal(7, s.GetInt("k", 7)); // a string is not an int
        s.DeleteKey("k");
        Assert.False(s.HasKey("k"));
        Assert.Equal("d", s.GetString("k", "d"));
        s.SetInt("a", 1);
        s.DeleteAll();
        Assert.Empty(s.Keys);
    }

    [Fact]
    public void ValuesSetWithoutSaveAreWrittenWhenTheHostCloses()
    {
        // The block matters: inside it the values are only in memory and a step doesn't write
        // them; disposing the host at its end does, so the file is read after it.
        using (var host = EngineHost.CreateHeadless(new EngineOptions { PrefsDir = _dir }))
        {
            PlayerPrefs.SetInt("Stars) total", 12);
            PlayerPrefs.SetString("name", "Zoë");
            host.Step();
            Assert.False(File.Exists(File_));
        }
        var back = new PrefsStore(File_);
        Assert.Equal(12, back.GetInt("Stars) total"));
        Assert.Equal("Zoë", back.GetString("name"));
    }

    [Fact]
    public void SaveWritesAtOnceAndLeavesNoTemporaryFile()
    {
        using var host = EngineHost.CreateHeadless(new EngineOptions { PrefsDir = _dir });
        PlayerPrefs.SetFloat("volume", 0.25f);
        PlayerPrefs.Save();
        Assert.Equal(0.25f, new PrefsStore(File_).GetFloat("volume"));
        Assert.False(File.Exists(File_ + ".tmp"));
        // The save clears the dirty flag, which marks changes not yet written.
        Assert.False(host.Prefs.IsDirty);
    }

    public static TheoryData<string> Broken => new()
    {
        "",                                        // emptied by a crash
        "{\"sco",                                   // torn before its first entry
        "not json at all",
        "[1, 2, 3]",
        "\0\0\0\0\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenFileIsKeptAsideWithAWarningAndTheStoreStartsEmpty(string content)
    {
        // Written without a byte-order mark, so the store meets exactly the characters of the
        // case.
        File.WriteAllText(File_, content, new UTF8Encoding(false));
        // Capturing starts before the store is made, because the file is read and the warning
        // logged in its constructor.
        using var capture = Debug.Capture();
        var s = new PrefsStore(File_);
        Assert.Empty(s.Keys);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("[PlayerPrefs] Preferences file was unreadable", StringComparison.Ordinal));
        // Nothing could be read, so the file is moved rather than copied: its name is free and the
        // full content lives on under the corrupt name.
        Assert.False(File.Exists(File_));
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        // And the store works on: the next save writes a good file.
        s.SetInt("fresh", 1);
        s.Save();
        Assert.Equal(1, new PrefsStore(File_).GetInt("fresh"));
    }

    [Theory]
    [InlineData("2147483648", int.MaxValue)]
    [InlineData("99999999999", int.MaxValue)]
    [InlineData("-99999999999", int.MinValue)]
    [InlineData("1e30", int.MaxValue)]
    [InlineData("123456789012345678901234567890", int.MaxValue)]
    public void AnIntTooLargeIsClampedWithAWarningAndTheRestIsKept(string number, int expected)
    {
        // The doubled braces are literal ones in an interpolated string. The first case,
        // 2147483648, is one above int.MaxValue and comes back as 2147483647.
        File.WriteAllText(File_, $"{{\"coins\": {{\"int\": {number}}}, \"level\": {{\"int\": 7}}, \"name\": {{\"string\": \"Ana\"}}}}");
        using var capture = Debug.Capture();
        var s = new PrefsStore(File_);
        Assert.Equal(expected, s.GetInt("coins"));
        Assert.Equal(7, s.GetInt("level"));
        Assert.Equal("Ana", s.GetString("name"));
        Assert.True(File.Exists(File_));
        // A clamped number still counts as readable, so there is a warning naming the key but no
        // copy set aside.
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'coins'", StringComparison.Ordinal));
    }

    // One odd entry costs only itself: the rest is kept, each entry left out is reported by its key, and the file as
    // it was stays beside the store (the next save leaves the bad entry out).
    [Theory]
    [InlineData("{\"level\": {\"int\": \"three\"}, \"name\": {\"string\": \"Ana\"}}", "'level' holds the int \"three\"")]
    [InlineData("{\"level\": 3, \"name\": {\"string\": \"Ana\"}}", "'level' is 3, not an entry")]
    [InlineData("{\"level\": {}, \"name\": {\"string\": \"Ana\"}}", "'level' holds no int, float or string")]
    [InlineData("{\"level\": {\"float\": \"0,5\"}, \"name\": {\"string\": \"Ana\"}}", "'level' holds the float \"0,5\" with a comma")]
    [InlineData("{\"level\": {\"float\": true}, \"name\": {\"string\": \"Ana\"}}", "'level' holds the float true")]
    [InlineData("{\"level\": {\"string\": null}, \"name\": {\"string\": \"Ana\"}}", "'level' holds the string null")]
    [InlineData("{\"level\": {\"int\": [5]}, \"name\": {\"string\": \"Ana\"}}", "'level' holds the int [5]")]
    [InlineData("{\"name\": {\"string\": \"Ana\"}, \"level\": {\"int\": 3}, \"sco", "damaged")]          // torn half-way
    [InlineData("{\"name\": {\"string\": \"Ana\"}} trailing", "damaged")]
    public void AnUnreadableEntryIsReportedAndLeftOutAndTheRestIsKept(string content, string report)
    {
        File.WriteAllText(File_, content, new UTF8Encoding(false));
        using var capture = Debug.Capture();
        var s = new PrefsStore(File_);
        Assert.Equal("Ana", s.GetString("name"));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("[PlayerPrefs] ") && e.Text.Contains(report));
        // Unlike a wholly unreadable file, this one stays in place, and an identical copy is put
        // beside it before any save can drop the bad entry.
        Assert.True(File.Exists(File_));
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // Applies to the torn case only: level was complete before the tear, so it is kept along
        // with name.
        if (content.Contains("\"int\": 3}")) Assert.Equal(3, s.GetInt("level"));
    }

    // Written by hand or by another program: the value is plain, so it is kept, with a note.
    [Theory]
    [InlineData("{\"level\": {\"int\": \"5\"}}", 'i', 5.0)]
    [InlineData("{\"level\": {\"int\": \"-12\"}}", 'i', -12.0)]
    [InlineData("{\"level\": {\"float\": 0.5}}", 'f', 0.5)]
    [InlineData("{\"level\": {\"float\": \" 2.25 \"}}", 'f', 2.25)]
    [InlineData("\uFEFF{\"level\": {\"int\": 7}}", 'i', 7.0)]               // an editor's byte-order mark
    [InlineData("{\"level\": {\"int\": 4},}", 'i', 4.0)]                       // a trailing comma
    public void APlainValueWrittenOddlyIsKept(string content, char kind, double expected)
    {
        File.WriteAllText(File_, content, new UTF8Encoding(false));
        using var capture = Debug.Capture();
        var s = new PrefsStore(File_);
        // The default of -1 is not expected by any case, so an entry that was dropped can't pass
        // for one that was read.
        if (kind == 'i') Assert.Equal((int)expected, s.GetInt("level", -1));
        else Assert.Equal((float)expected, s.GetFloat("level", -1f));
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.DoesNotContain(capture.Entries, e => e.Text.Contains("left out") || e.Text.Contains("unreadable"));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReadButNeverWritten()
    {
        // One good entry and one bad: enough to have a copy set aside if the store were writable.
        File.WriteAllText(File_, "{\"level\": {\"int\": 9}, \"bad\": 1}");
        var s = new PrefsStore(File_, writable: false);
        Assert.Equal(9, s.GetInt("level"));
        Assert.False(s.Persists);
        s.SetInt("level", 10);
        // Saving here writes nothing but still clears the dirty flag, so the store doesn't go on
        // reporting unsaved changes. The change to 10 lives only in this store, and the file keeps
        // 9.
        s.Save();
        Assert.False(s.IsDirty);
        Assert.Equal(9, new PrefsStore(File_, writable: false).GetInt("level"));
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void ALeftoverTemporaryFileIsIgnored()
    {
        var a = new PrefsStore(File_);
        a.SetInt("level", 4);
        a.Save();
        // The leftover holds a different level, 99, and is torn, so reading it would show either
        // as a wrong value or as a warning.
        File.WriteAllText(File_ + ".tmp", "{\"level\": {\"int\": 99}, \"torn");
        using var capture = Debug.Capture();
        var b = new PrefsStore(File_);
        Assert.Equal(4, b.GetInt("level"));
        Assert.DoesNotContain(capture.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void OnlyATemporaryFileMeansNoSavedPreferencesYet()
    {
        // The content is valid on purpose: it is ignored for its name, not because it can't be
        // read.
        File.WriteAllText(File_ + ".tmp", "{\"level\": {\"int\": 99}}");
        var s = new PrefsStore(File_);
        Assert.Empty(s.Keys);
    }
}
