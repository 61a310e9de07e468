using Mindsprout.Desktop;
using Sprout;

namespace Mindsprout.Tests.Cli;

/// <summary>The desktop entry and icon in resources/: what a desktop's menu needs to list and start the app.</summary>
public class DesktopEntryTests
{
    private static readonly string Resources = ResourceStore.Locate(null)!;

    private static Dictionary<string, string> Entry()
    {
        var lines = File.ReadAllLines(Path.Combine(Resources, AppEntry.Id + ".desktop"));
        Assert.Equal("[Desktop Entry]", lines[0]);
        return lines.Skip(1).Where(l => l.Contains('=') && !l.StartsWith('#'))
            .ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
    }

    [Theory]
    [InlineData("Type", "Application")]
    [InlineData("Name", AppEntry.Name)]
    [InlineData("Exec", AppEntry.Id)]             // the program, as installed on the path (the README's steps)
    [InlineData("Icon", AppEntry.Id)]             // the icon, as installed in the icon theme
    [InlineData("StartupWMClass", AppEntry.Name)] // the window's class is its title
    [InlineData("Terminal", "false")]
    public void TheEntryNamesTheProgramItsIconAndItsWindow(string key, string value) => Assert.Equal(value, Entry()[key]);

    [Theory]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("it")]
    [InlineData("pt")]
    public void TheEntryDescribesTheAppInEveryLanguageOfTheApp(string language)
    {
        var entry = Entry();
        foreach (var key in new[] { "GenericName", "Comment", "Keywords" })
        {
            Assert.True(entry.TryGetValue($"{key}[{language}]", out var text) && text.Length > 0, $"no {key}[{language}]");
            Assert.NotEqual(entry[key], text);
        }
    }

    [Fact]
    public void TheIconIsASquarePictureOfDesktopSize()
    {
        var icon = Path.Combine(Resources, AppEntry.Icon + ".png");
        var size = ImageDecoder.PngSize(icon);
        Assert.Equal((256, 256), size);
    }
}
