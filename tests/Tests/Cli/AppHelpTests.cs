/*
 * Runs AppEntry.Run in-process with command-line arguments and judges it by its exit code and by
 * what it writes to the console. The help test builds a registry of the same options and looks for
 * each one's text in the printed help. Console.Out and Console.Error are shared by the whole
 * process, so both are swapped for a StringWriter and put back in a finally block, even when an
 * assertion throws.
 */
using System.Text.RegularExpressions;
using Mindsprout.Desktop;
using Sprout;

namespace Mindsprout.Tests.Cli;

/// <summary>The help of the shipped and the developer program: every option with its value, what it does and its default.</summary>
public class AppHelpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHelpShowsEveryOptionWithItsValueAndDefault(bool demos)
    {
        // The same method extends the registry read here and the one inside Run, so both describe
        // the same program; null leaves the shipped options alone.
        Action<OptionRegistry>? add = demos ? Demo.Program.AddOptions : null;
        var registry = AppEntry.Options();
        add?.Invoke(registry);
        var (exit, help) = RunCapturing(() => AppEntry.Run(new[] { "--help" }, add));
        Assert.Equal(0, exit);
        // The help wraps long lines; what a line says is read with the wrapping undone.
        var flat = Regex.Replace(help, @"\s+", " ");
        Assert.Contains($"{AppEntry.Name} {AppEntry.App.Version}", flat);
        var expected = new[] { "--help", "--version", "--headless", "--scene", "--resources", "--remote-config", "--ads-sim",
            "--app-links", "--review", "--seed" }.Concat(demos ? new[] { "--popup", "--ending" } : Array.Empty<string>());
        // Assert.Subset takes the superset first: the registry may hold more options than this
        // list, but may not lack one of them.
        Assert.Subset(registry.Options.Select(o => o.Name).ToHashSet(), expected.ToHashSet());
        foreach (var o in registry.Options)
        {
            Assert.True(o.IsSwitch || o.Default != null, $"{o.Name} takes a value but says nothing of its default");
            var head = o.IsSwitch ? o.Name : $"{o.Name} {o.Value}";
            // The leading space keeps an option from matching in the middle of a longer word.
            Assert.Contains($" {head} {o.Description}", flat);
            if (o.Default != null) Assert.Contains($"(default: {o.Default})", flat);
            foreach (var choice in o.Choices) Assert.Contains(choice, flat);
        }
    }

    [Theory]
    [InlineData("many")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void ASeedThatIsNotAWholeNumberStopsTheAppWithExitCode2(string seed)
    {
        var saved = Console.Error;
        var writer = new StringWriter();
        Console.SetError(writer);
        // The third seed is a whole number but does not fit in 32 bits; it is refused with the
        // same message as the other two.
        try { Assert.Equal(2, AppEntry.Run(new[] { "--headless", "--seed", seed })); }
        finally { Console.SetError(saved); }
        Assert.Contains("--seed takes a whole number", writer.ToString());
    }

    private static (int exit, string output) RunCapturing(Func<int> run)
    {
        var saved = Console.Out;
        var writer = new StringWriter();
        Console.SetOut(writer);
        try { return (run(), writer.ToString()); }
        finally { Console.SetOut(saved); }
    }
}
