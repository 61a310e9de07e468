/*
 * Turns a kind name into 300 generated cases, each a text with the reports it must cause and the
 * values that must survive. They first go through the matching reader with one shared log, split
 * afterwards by marker lines; then 40 picks run in a full headless app, each with its own folder
 * and log. Read and PlayLevel hand back a predicate that tells whether a named value was kept, so
 * both stages share FuzzRun's checks. Names are small paths such as "3:time" or "sim:Fetch", which
 * the Holds methods take apart.
 */
using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Games.FuegoPeligroso;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Platform;
using Mindsprout.Platform.Ads;
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Fuzz;

/// <summary>
/// Hostile and damaged files of every kind the app reads, generated from a fixed seed: a few hundred of each go
/// through the real readers and a sample of them through the headless app. Nothing hangs, nothing throws, every
/// bad value is reported in the log file and every readable value is kept.
/// </summary>
public sealed class BadInputFuzzTests : IDisposable
{
    /// <summary>
    /// Changing this changes the generated files, the picks for the app and the stored level.
    /// </summary>
    private const int Seed = 15;
    private const int Variants = 300;
    private const int AppRuns = 40;
    /// <summary>
    /// The first limit covers all the files of a kind together, the second a single run of the app.
    /// </summary>
    private static readonly TimeSpan ReadersLimit = TimeSpan.FromSeconds(30), AppLimit = TimeSpan.FromSeconds(30);
    /// <summary>
    /// The random part of the name keeps test instances that run at the same time out of each
    /// other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-fuzz-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the setting as it was
    /// before the console is turned off. The setting is static and would otherwise stay off for
    /// later tests.
    /// </summary>
    private readonly bool _console = Debug.ConsoleEnabled;

    public BadInputFuzzTests()
    {
        Directory.CreateDirectory(_dir);
        Debug.ConsoleEnabled = false;   // thousands of expected reports; the log files hold them
    }

    public void Dispose()
    {
        Debug.ConsoleEnabled = _console;
        // A folder that cannot be deleted because of an I/O error must not turn a passed test into
        // a failure.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// For the level tables the kind is also the file name without ".csv", which RunApp relies on,
    /// so these strings cannot be renamed freely.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "prefs", "remote", "ads-sim", "links", "CS_Levels", "FI_Levels", "CL_Levels", "FR_Levels", "texts" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void BadFilesAreReportedAndEveryReadableValueIsKept(string kind)
    {
        var shippedTexts = File.ReadAllText(Path.Combine(ResourceStore.Locate(null)!, "Texts.csv"));
        var cases = new List<FuzzCase>();
        for (int i = 0; i < Variants; i++)
        {
            // Each file has a Random of its own, seeded 1500045 + i, so file 17 can be made again
            // without the 17 before it.
            var r = new Random(Seed * 100_003 + i);
            cases.Add(kind switch
            {
                "prefs" => PrefsFuzz.Make(r),
                "remote" => SettingsFuzz.Remote(r),
                "ads-sim" => SettingsFuzz.AdsSim(r),
                "links" => SettingsFuzz.Links(r),
                "CS_Levels" => TableFuzz.Levels(r, kind, TableFuzz.CorrectSide),
                "FI_Levels" => TableFuzz.Levels(r, kind, TableFuzz.FindIntruder),
                "CL_Levels" => TableFuzz.Levels(r, kind, TableFuzz.CambioCarril),
                "FR_Levels" => TableFuzz.Levels(r, kind, TableFuzz.FuegoPeligroso),
                _ => TableFuzz.Texts(r, shippedTexts),
            });
        }

        // Every file through the reader that reads it in the app.
        var log = Path.Combine(_dir, kind + ".log");
        // The host is created inside the bounded work, so it is opened, used and disposed on the
        // worker thread.
        FuzzRun.Bounded(ReadersLimit, $"reading {Variants} {kind} files", () =>
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { LogFile = log });
            for (int i = 0; i < cases.Count; i++)
            {
                // The text table's reading opens a host of its own, with the log file, and marks its file there.
                if (kind != "texts") Debug.Log(FuzzRun.Marker + i);
                // Kept values are checked straight after each reading, while the reports wait
                // until the host has closed the log.
                FuzzRun.CheckKept(cases[i], Read(kind, cases[i].Text, Path.Combine(_dir, "r" + i), log, i), $"{kind} file {i}");
            }
        });
        // Every index needs its marker in the log: the lookup below throws for a file that has no
        // segment.
        var segments = FuzzRun.Segments(log);
        for (int i = 0; i < cases.Count; i++) FuzzRun.CheckLog(cases[i], segments[i], $"{kind} file {i}");

        // A sample through the whole headless app, from the splash to the menu (and into the game for a level table).
        var pick = new Random(Seed + kind.Length);
        // Picks are repeatable for a kind, for example seed 20 for "prefs" (15 + 5). The same file
        // may be drawn twice, so folders and logs are named by run, not by file.
        for (int run = 0; run < AppRuns; run++)
        {
            int i = pick.Next(cases.Count);
            var appLog = Path.Combine(_dir, $"app-{run}.log");
            FuzzRun.Bounded(AppLimit, $"the app on {kind} file {i}", () =>
                RunApp(kind, cases[i], Path.Combine(_dir, "app" + run), appLog, $"the app on {kind} file {i}"));
            // The app's log holds a single file's run, so it is checked whole and needs no
            // markers.
            FuzzRun.CheckLog(cases[i], File.ReadAllLines(appLog), $"the app on {kind} file {i}");
        }
    }

    /// <summary>Reads one file with the app's own reader; returns how to check a kept value.</summary>
    private static Func<string, object?, bool> Read(string kind, string text, string dir, string log, int index)
    {
        // Each case captures what its reader produced in the returned predicate. Nothing is
        // checked here; the caller asks for the values by name.
        switch (kind)
        {
            case "prefs":
            {
                Directory.CreateDirectory(dir);
                File.WriteAllText(Path.Combine(dir, "prefs.json"), text);
                var store = new PrefsStore(Path.Combine(dir, "prefs.json"));
                return (name, expected) => Holds(store, name, expected);
            }
            case "remote":
            {
                var files = new ServiceConfigFiles();
                files.Merge(text, ServiceConfigFiles.DataFileName);
                // The ad settings are a JSON text stored as one of the remote values, so they are
                // parsed in a second step. Without that key ads stays null, and any "ads:" name
                // then counts as not kept.
                var ads = files.Values.TryGetValue(RemoteAdsConfigurationSetter.RemoteKey, out var json) ? AdsConfiguration.FromJson(json) : null;
                return (name, expected) => HoldsRemote(files.Values, files.Simulation, ads, name, expected);
            }
            case "ads-sim":
            {
                var settings = SimAdsSettings.FromJson(text, "sim.json");
                return (name, expected) => FuzzRun.Same(FuzzRun.Member(settings, name), expected);
            }
            case "links":
            {
                var links = new AppLinks();
                links.Merge(text, AppLinks.DataFileName);
                return (name, expected) => Equals(FuzzRun.Member(links, name), expected);
            }
            case "CS_Levels":
            {
                var rows = CS_LevelLoader.Parse(text);
                return (name, expected) => HoldsRow(rows, name, expected);
            }
            case "FI_Levels":
            {
                var rows = FI_LevelLoader.Parse(text);
                return (name, expected) => HoldsRow(rows, name, expected);
            }
            case "CL_Levels":
            {
                var rows = CL_LevelLoader.Parse(text);
                return (name, expected) => HoldsRow(rows, name, expected);
            }
            case "FR_Levels":
            {
                var rows = FR_LevelLoader.Parse(text);
                return (name, expected) => HoldsRow(rows, name, expected);
            }
            default:
            {
                // The text table is read by the localization, from the resources folder, as the app does.
                Directory.CreateDirectory(dir);
                File.WriteAllText(Path.Combine(dir, "Texts.csv"), text);
                // This host points the resources at the folder just written, so it must exist
                // before the localization is created. It is disposed on return, while the
                // predicate goes on using the texts already read.
                using var host = EngineHost.CreateHeadless(new EngineOptions { LogFile = log, ResourcesDir = dir });
                // Written after the host has opened the log and before the table is read, so the
                // reports land under this file's index.
                Debug.Log(FuzzRun.Marker + index);
                var texts = Localization.Create().texts;
                return (name, expected) => HoldsText(texts, name, expected);
            }
        }
    }

    /// <summary>Runs the headless app with the file where it reads it, and checks the kept values in the running app.</summary>
    private static void RunApp(string kind, FuzzCase c, string dir, string log, string where)
    {
        var text = c.Text;
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // The preferences folder is also where the remote values and the links are looked for, so
        // those three kinds differ only in the file name.
        var options = new EngineOptions { Headless = true, PrefsDir = data, LogFile = log };
        switch (kind)
        {
            case "prefs": File.WriteAllText(Path.Combine(data, "prefs.json"), text); break;
            case "remote": File.WriteAllText(Path.Combine(data, ServiceConfigFiles.DataFileName), text); break;
            case "links": File.WriteAllText(Path.Combine(data, AppLinks.DataFileName), text); break;
            case "ads-sim":
                File.WriteAllText(Path.Combine(dir, "sim.json"), text);
                // The simulated ads have no fixed place: the path is handed over as an option.
                options.Set(AdsSimulator.Option, Path.Combine(dir, "sim.json"));
                break;
            // The table replaces one file in a folder that otherwise links to the shipped
            // resources, so the rest of the app finds what it needs.
            case "texts": options.ResourcesDir = FuzzRun.ResourcesWith(Path.Combine(dir, "res"), ("Texts.csv", text)); break;
            default: options.ResourcesDir = FuzzRun.ResourcesWith(Path.Combine(dir, "res"), (kind + ".csv", text)); break;
        }
        // A manual clock lets the waits below pass in steps of 0.1 s of app time instead of real
        // time.
        var host = EngineHost.Create(options, new HeadlessBackend(), new ManualClock());
        try
        {
            // Scenes must be registered before one can be loaded by number.
            Desktop.AppScenes.Register();
            host.LoadSceneNow(0);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 60f, 0.1f), "the menu never opened");
            // One more second lets work that is still going on when the menu opens finish before
            // values are checked.
            host.RunFor(1f, 0.1f);
            // Building the predicate has a side effect for the level tables: PlayLevel leaves the
            // menu and plays the game first.
            Func<string, object?, bool> holds = kind switch
            {
                "prefs" => (name, expected) => Holds(host.Prefs, name, expected),
                "remote" => HoldsRemoteIn(ServiceSession.Current, AdsManager.Instance?.AdsConfig),
                "ads-sim" => (name, expected) => FuzzRun.Same(FuzzRun.Member(AdsSimulator.Current.Settings, name), expected),
                "links" => (name, expected) => Equals(FuzzRun.Member(AppLinks.Current, name), expected),
                "texts" => (name, expected) => HoldsText(Localization.Instance!.texts, name, expected),
                "CS_Levels" => PlayLevel(host, Game.CorrectSide, () => CS_GameManager.Instance?.levelLoader_?.levels_),
                "CL_Levels" => PlayLevel(host, Game.CambioCarr, () => CL_GameManager.Instance?.levelLoader_?.levels_),
                "FR_Levels" => PlayLevel(host, Game.FuegoPeligr, () => FR_GameManager.Instance?.levelLoader_?.levels_),
                _ => PlayLevel(host, Game.FindIntruder, () => FI_GameManager.Instance?.levelLoader_?.levels_),
            };
            // Checked before the host goes, while the app's objects still hold what they read.
            FuzzRun.CheckKept(c, holds, where);
        }
        finally { host.Dispose(); }
    }

    /// <summary>Opens the level game on a stored level inside or past the table and lets it play a few seconds.</summary>
    private static Func<string, object?, bool> PlayLevel<TLevel>(EngineHost host, Game game, Func<List<TLevel>?> rows) where TLevel : LevelRecord
    {
        // Preferences and the current game are set before the scene loads, so that the game finds
        // them when it starts.
        PlayerPrefs.SetInt("PP_CorrectSide", 1);
        PlayerPrefs.SetInt("PP_FINDTUt", 1);
        PlayerPrefs.SetInt("PP_CambioTut", 1);
        PlayerPrefs.SetInt("PP_RiskyFireTit", 1);
        // A fresh Random with the fixed seed gives the same level from 0 to 11 on every call.
        // Whether that lies inside the table depends on how many rows the file kept.
        PlayerPrefs.SetInt("game" + (int)game, new Random(Seed).Next(0, 12));
        BRV_GameManager.Instance!.currentGame = game;
        host.LoadSceneNow(GameScenes.SceneOf(game));
        host.RunFor(6f, 0.1f);
        // The lambda gives null when a manager or loader is missing; without this the failure
        // would look like a lost value.
        var read = rows() ?? throw new InvalidOperationException("the game has no level loader");
        // Shows that the game is still the active scene after six seconds and did not drop out
        // because of the bad table.
        Assert.Equal(GameScenes.SceneOf(game), SceneManager.GetActiveScene().name);
        return (name, expected) => HoldsRow(read, name, expected);
    }

    /// <summary>
    /// Each default differs from the expected value, so a missing key cannot pass: for 5 the int
    /// default is ~5 = -6, for a float it is NaN, for text a null character. An expected null means
    /// that the key must be absent.
    /// </summary>
    private static bool Holds(PrefsStore store, string key, object? expected) => expected switch
    {
        null => !store.HasKey(key),
        PrefsFuzz.Value { Kind: 'i' } v => store.GetInt(key, ~(int)v.V) == (int)v.V,
        PrefsFuzz.Value { Kind: 'f' } v => store.GetFloat(key, float.NaN).Equals((float)v.V),
        PrefsFuzz.Value v => store.GetString(key, "\0") == (string)v.V,
        _ => false,
    };

    /// <summary>
    /// Takes the values from the running session, so the app's own loading is tested and not just
    /// the parser.
    /// </summary>
    private static Func<string, object?, bool> HoldsRemoteIn(ServiceSession session, AdsConfiguration? ads) =>
        (name, expected) => HoldsRemote(session.ServerValues, session.Simulation, ads, name, expected);

    private static bool HoldsRemote(Dictionary<string, string> values, ServiceSimulation sim, AdsConfiguration? ads, string name, object? expected)
    {
        // Splits at the first colon: "ads:TimeNoAds" gives "ads" and "TimeNoAds".
        var (where, what) = (name[..name.IndexOf(':')], name[(name.IndexOf(':') + 1)..]);
        return where switch
        {
            "values" => values.TryGetValue(what, out var v) && v == (string?)expected,
            "sim" => FuzzRun.Same(FuzzRun.Member(sim, what), expected),
            _ => ads != null && FuzzRun.Same(FuzzRun.Member(ads, what), expected),
        };
    }

    /// <summary>
    /// CSV column to member name of the level record. Most members end in an underscore but the
    /// groups do not, so the names are listed rather than built.
    /// </summary>
    private static readonly Dictionary<string, string> Fields = new()
    {
        ["side_1"] = "side_1_", ["side_2"] = "side_2_", ["itemAmount"] = "itemAmount_", ["secsPerElement"] = "secsPerElement_",
        ["group_2"] = "group_2", ["group_3"] = "group_3", ["group_4"] = "group_4", ["time"] = "time_", ["gameAmount"] = "gameAmount_",
        ["numRecoger"] = "numRecoger_", ["numObstaculos"] = "numObstaculos_", ["velocidad"] = "velocidad_",
        ["numFormasDiferentes"] = "numFormasDiferentes_", ["numItems"] = "numItems_", ["numLlamas"] = "numLlamas_",
        ["timePorItem"] = "timePorItem_",
    };

    /// <summary>Columns read as a yes/no (only 1 is yes), and the one read and then dropped.</summary>
    private static readonly Dictionary<string, string> Flags = new() { ["movement"] = "movement_", ["diferentesElementos"] = "diferentesElementos_" };
    /// <summary>
    /// No member holds this column, so HoldsRow has nothing to compare and accepts it.
    /// </summary>
    private const string Dropped = "velocidadLlamas";

    /// <summary>
    /// A name is either "rows", for the number of rows kept, or "row:column" with the row counted
    /// from 0. Expected numbers arrive boxed as double, so they must be unboxed as double before
    /// any other cast.
    /// </summary>
    private static bool HoldsRow<TLevel>(List<TLevel> rows, string name, object? expected) where TLevel : LevelRecord
    {
        if (name == "rows") return rows.Count == (int)(double)expected!;
        int colon = name.IndexOf(':');
        int row = int.Parse(name[..colon]);
        string column = name[(colon + 1)..];
        // A row the reader lost fails the check here instead of throwing out of range.
        if (row >= rows.Count) return false;
        // With 1 expected the member must be true; with 0 or 2 it must be false.
        if (Flags.TryGetValue(column, out var flag)) return Equals(FuzzRun.Member(rows[row], flag), (double)expected! == 1);
        if (column == Dropped) return true;
        // A column missing from the map throws, so a new numeric column has to be added there
        // first.
        return FuzzRun.Same(FuzzRun.Member(rows[row], Fields[column]), expected);
    }

    private static bool HoldsText(Nimbari.Texts.TextsContainer texts, string name, object? expected)
    {
        // Just the first colon separates: "English:A:B" asks for the text "A:B" in English.
        int colon = name.IndexOf(':');
        var language = Enum.Parse<SystemLanguage>(name[..colon]);
        var found = texts.Find(language, name[(colon + 1)..]);
        // An expected null means the text must be absent. Find is used because GetText answers
        // with a "Key Not Found" text instead.
        return expected == null ? found == null : found == (string)expected;
    }
}
