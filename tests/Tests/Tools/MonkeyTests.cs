using System.Globalization;
using Mindsprout.Monkey;
using Mindsprout.Shell;
using Mindsprout.Tests.Fuzz;
using Xunit.Abstractions;

namespace Mindsprout.Tests.Tools;

/// <summary>
/// The short forms of the monkey and the crash test (the long forms are one command each, in the README). The seed
/// is fixed so a run is repeatable; MONKEY_SEED picks another.
/// </summary>
public class MonkeyTests
{
    private readonly ITestOutputHelper _out;

    public MonkeyTests(ITestOutputHelper output) => _out = output;

    private static int Seed =>
        int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 20261227;

    [Fact]
    public void EveryGameOfTheRegistryTakesRandomTapsDragsSwipesAndBackPressesAndLetsTheChildLeave()
    {
        MonkeyReport? report = null;
        FuzzRun.Bounded(TimeSpan.FromMinutes(10), "the monkey", () =>
            report = MonkeyRun.Run(new MonkeyOptions { Seed = Seed, SecondsPerGame = 120 }));
        _out.WriteLine(report!.ToString());
        Assert.False(report.Failed, report.ToString());
        var built = GameRegistry.Rows.Where(r => r.Build != null && r.InUse).Select(r => r.Game.ToString());
        Assert.Equal(built.OrderBy(g => g), report.GamesPlayed.OrderBy(g => g));
        Assert.True(report.Inputs > 20 * report.Visits, $"only {report.Inputs} inputs in {report.Visits} visits");
    }

    [Fact]
    public void FiftyKillsWhileTheAppSavesLeaveNoTornFileNoLostValueAndNoPileOfFiles()
    {
        var report = CrashTest.Run(new CrashOptions { Seed = Seed, Kills = 50, SaverDll = MonkeyDll });
        _out.WriteLine(report.ToString());
        Assert.False(report.Failed, report.ToString());
        Assert.Equal(50, report.Kills);
        Assert.True(report.Saves > 50, report.ToString());
    }

    public static TheoryData<string, string, string, string> Leftovers => new()
    {
        // file left by the kill, value the last returned save wrote, other file, what the check must find
        { "{\"game3\":{\"int\":5}}", "5", "", "" },
        { "{\"game3\":{\"int\":6}}", "5", "", "" },            // 6 was set after that save: the save under way wrote it
        { "{\"game3\":{\"int\":4}}", "5", "", "lost" },        // went back
        { "{\"other\":{\"int\":1}}", "5", "", "lost" },        // gone
        { "{\"game3\":{\"int\":5", "5", "", "torn" },
        { "{\"game3\":{\"int\":5}}", "5", "prefs.json.tmp", "" },   // the next start removes it
        { "{\"game3\":{\"int\":5}}", "5", "prefs.json.corrupt-20261227", "leftover" },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void TheCheckAfterAKillFindsTornFilesValuesThatWentBackAndFilesThatPileUp(string file, string saved, string other, string finds)
    {
        var dir = Directory.CreateTempSubdirectory("crash-check-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"), file);
            if (other.Length > 0) File.WriteAllText(Path.Combine(dir, other), "x");
            var report = new CrashReport();
            var confirmed = new Dictionary<string, long> { ["game3"] = long.Parse(saved, CultureInfo.InvariantCulture) };
            var pending = new Dictionary<string, List<long>> { ["game3"] = new() { 6 } };
            HashSet<string>? baseline = new() { "prefs.json" };
            CrashTest.Check(dir, report, confirmed, pending, 1, ref baseline);
            Assert.Equal(finds == "lost" ? 1 : 0, report.LostValues);
            Assert.Equal(finds == "torn" ? 1 : 0, report.TornFiles);
            Assert.Equal(finds == "leftover" ? 1 : 0, report.LeftoverFiles);
            Assert.Equal(finds.Length > 0, report.Failed);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    // The tool's own build, beside the test assembly's configuration.
    private static string MonkeyDll
    {
        get
        {
            var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
            var dll = Path.Combine(Engine.AppProcess.RepoRoot, "tests", "Monkey", "bin", config, "net10.0", "mindsprout-monkey.dll");
            return File.Exists(dll) ? dll : Path.Combine(Engine.AppProcess.RepoRoot, "tests", "Monkey", "bin", "Debug", "net10.0", "mindsprout-monkey.dll");
        }
    }
}
