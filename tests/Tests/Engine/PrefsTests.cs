using System.Text;
using Sprout;

namespace Mindsprout.Tests.Engine;

public sealed class PrefsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-prefs-" + Guid.NewGuid().ToString("N"));
    private string File_ => Path.Combine(_dir, "prefs.json");

    public PrefsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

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
        a.SetInt(key + "#i", -42);
        a.SetFloat(key + "#f", 0.1f);
        a.SetString(key + "#s", "héllo\nworld");
        a.Save();
        var b = new PrefsStore(File_);
        Assert.Equal(-42, b.GetInt(key + "#i"));
        Assert.Equal(0.1f, b.GetFloat(key + "#f"));
        Assert.Equal("héllo\nworld", b.GetString(key + "#s"));
        Assert.Equal(new[] { key + "#f", key + "#i", key + "#s" }, b.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void HasKeyDeleteAndTypedDefaults()
    {
        var s = new PrefsStore(null);
        Assert.False(s.HasKey("k"));
        s.SetString("k", "v");
        Assert.True(s.HasKey("k"));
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
        Assert.False(host.Prefs.IsDirty);
    }

    public static TheoryData<string> Broken => new()
    {
        "",                                        // emptied by a crash
        "{\"level\": {\"int\": 3}, \"sco",         // torn half-way
        "not json at all",
        "[1, 2, 3]",
        "{\"level\": 3}",
        "{\"level\": {\"int\": \"three\"}}",
        "{\"level\": {}}",
        "\0\0\0\0\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenFileIsKeptAsideWithAWarningAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(File_, content, new UTF8Encoding(false));
        using var capture = Debug.Capture();
        var s = new PrefsStore(File_);
        Assert.Empty(s.Keys);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("[PlayerPrefs] Preferences file was unreadable", StringComparison.Ordinal));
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
        File.WriteAllText(File_, $"{{\"coins\": {{\"int\": {number}}}, \"level\": {{\"int\": 7}}, \"name\": {{\"string\": \"Ana\"}}}}");
        using var capture = Debug.Capture();
        var s = new PrefsStore(File_);
        Assert.Equal(expected, s.GetInt("coins"));
        Assert.Equal(7, s.GetInt("level"));
        Assert.Equal("Ana", s.GetString("name"));
        Assert.True(File.Exists(File_));
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'coins'", StringComparison.Ordinal));
    }

    [Fact]
    public void ALeftoverTemporaryFileIsIgnored()
    {
        var a = new PrefsStore(File_);
        a.SetInt("level", 4);
        a.Save();
        File.WriteAllText(File_ + ".tmp", "{\"level\": {\"int\": 99}, \"torn");
        using var capture = Debug.Capture();
        var b = new PrefsStore(File_);
        Assert.Equal(4, b.GetInt("level"));
        Assert.DoesNotContain(capture.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void OnlyATemporaryFileMeansNoSavedPreferencesYet()
    {
        File.WriteAllText(File_ + ".tmp", "{\"level\": {\"int\": 99}}");
        var s = new PrefsStore(File_);
        Assert.Empty(s.Keys);
    }
}
