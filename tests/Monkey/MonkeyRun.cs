using System.Diagnostics;
using Debug = Sprout.Debug;
using System.Globalization;
using System.Text;
using Mindsprout.Platform.Ads;
using Mindsprout.Shell;
using Mindsprout.Shell.Menu;
using Sprout.UI;
using Sprout;

namespace Mindsprout.Monkey;

/// <summary>
/// Boots the real app headless and plays every game the registry builds from its menu card: random taps, drags,
/// swipes, keys and back presses for a set time, then back to the menu by the back key. Every input is one line of
/// the app's input script, so a visit that met a problem is written out as a script that plays it again.
/// </summary>
public sealed class MonkeyRun
{
    private const string MenuCard = "MenuCanvas/MainMenu/Games/";
    private const string TutorialPlay = "TutorialCanvas/Tutorial/Card/PlayButton";
    private const float Dt = 1f / 60f;
    // A frame that has not ended after this long is a hang: the watchdog writes out what led to it.
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(20);

    private readonly MonkeyOptions _o;
    private readonly Random _rng;
    private readonly MonkeyReport _report;
    private readonly StringBuilder _script = new();
    private readonly string _outDir;
    private EngineHost _host = null!;
    private LogCapture _log = null!;
    private string _prefsDir = "";
    private string _game = "";
    private long _frameStarted; // Stopwatch timestamp of the frame under way, 0 between frames
    private readonly List<MonkeyReport.Finding> _visitFindings = new();

    private MonkeyRun(MonkeyOptions o)
    {
        _o = o;
        _rng = new Random(o.Seed);
        _report = new MonkeyReport { Seed = o.Seed };
        _outDir = o.OutDir ?? Path.Combine(Path.GetTempPath(), "mindsprout-monkey");
    }

    /// <summary>Plays the games as the options say and returns what it met.</summary>
    public static MonkeyReport Run(MonkeyOptions options) => new MonkeyRun(options).RunAll();

    private MonkeyReport RunAll()
    {
        var clock = Stopwatch.StartNew();
        bool console = Debug.ConsoleEnabled;
        Debug.ConsoleEnabled = false;
        _log = Debug.Capture();
        _prefsDir = Directory.CreateTempSubdirectory("mindsprout-monkey-").FullName;
        using var watchdog = new Timer(_ => CheckHang(), null, 1000, 1000);
        try
        {
            Boot();
            _report.ManagedMbStart = ManagedMb();
            _report.ResidentMbStart = _report.ResidentMbMax = ResidentMb();
            var rows = GameRegistry.Rows
                .Where(r => r.Build != null && r.InUse)
                .Where(r => _o.Game == null || string.Equals(r.Game.ToString(), _o.Game, StringComparison.OrdinalIgnoreCase))
                .ToList();
            if (rows.Count == 0) throw new ArgumentException($"No game '{_o.Game}' in the registry");
            int round = 0;
            do
            {
                foreach (var row in rows)
                {
                    Visit(row);
                    if (_o.Minutes > 0 && clock.Elapsed.TotalMinutes >= _o.Minutes) break;
                }
                round++;
                _o.AfterRound?.Invoke(round);
                long kept = ManagedBytesKept();
                _report.ManagedBytesAfterRound.Add(kept);
                _o.Progress?.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"[Monkey] round {round}: {_report.Visits} visits, managed {kept / 1024.0:0} KB after a full collection"));
            } while (_o.Minutes > 0 ? clock.Elapsed.TotalMinutes < _o.Minutes : round < _o.Rounds);
            _report.ManagedMbEnd = _report.ManagedBytesAfterRound[^1] / (1024.0 * 1024.0);
            _report.ResidentMbEnd = ResidentMb();
        }
        finally
        {
            _report.Duration = clock.Elapsed;
            _host?.Dispose();
            _log.Dispose();
            Debug.ConsoleEnabled = console;
            try { Directory.Delete(_prefsDir, recursive: true); } catch (IOException) { }
        }
        return _report;
    }

    private void Boot()
    {
        _host?.Dispose();
        _host = EngineHost.CreateHeadless(new EngineOptions { PrefsDir = _prefsDir });
        Rand.Source = new RandomSource(_rng.Next());
        PlayerPrefs.SetInt("OnboardingSeen", 1);
        Desktop.AppScenes.Register();
        _host.LoadSceneNow(0);
        if (!RunUntil(() => Scene == GameScenes.MainMenu, 60))
            throw new InvalidOperationException("The app did not reach its menu");
        RunSeconds(0.5);
    }

    private string Scene => SceneManager.GetActiveScene().name;

    private void Visit(GameRow row)
    {
        _report.Visits++;
        _game = row.Game.ToString();
        _report.GamesPlayed.Add(_game);
        _script.Clear();
        _visitFindings.Clear();
        _log.Clear();
        _script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"# monkey seed {_o.Seed}, visit {_report.Visits}: {_game}, from the menu"));

        if (OpenCard(row))
        {
            if (_rng.Next(2) == 0 && GameObject.Find(TutorialPlay) != null) Play("tap " + TutorialPlay, 1);
            double end = Now + _o.SecondsPerGame;
            while (Now < end)
            {
                if (_host.QuitRequested) break;
                // The home button or the back key led to the menu: the child comes back in.
                if (Scene == GameScenes.MainMenu && !OpenCard(row)) break;
                Play(RandomStep(out double seconds), seconds);
                _report.Inputs++;
            }
        }
        Leave();
        CollectLog();
        _report.ResidentMbMax = Math.Max(_report.ResidentMbMax, ResidentMb());
        if (_visitFindings.Count > 0)
        {
            var file = WriteScript();
            foreach (var f in _visitFindings) _report.Findings.Add(f with { Script = file });
        }
        _o.Progress?.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[Monkey] visit {_report.Visits} {_game}: {_report.Inputs} inputs so far, {_visitFindings.Count} findings, resident {ResidentMb():0} MB"));
        if (_host.QuitRequested)
        {
            // Only the menu's exit panel quits; a fresh start carries on with the stored progress.
            Add("quit", "the app quit during the visit");
            Boot();
        }
    }

    private bool OpenCard(GameRow row)
    {
        CloseAd();
        // A swipe that reached the menu may have set the cards scrolling: the child waits for them to stand still.
        Play("wait 1", 1);
        // Closing one thing may bring the next (the interstitial queued behind the rate popup).
        for (int i = 0; i < 4; i++)
        {
            CloseAd();
            if (!CloseMenuPopup(row.Game)) break;
        }
        Play(CardTap(row.Game), 0.1);
        if (RunUntil(() => Scene == row.Scene, 5)) { Play("wait 1", 1); return true; }
        Add("stuck", $"its menu card did not open it (scene '{Scene}')");
        return false;
    }

    // A popup over the menu (the rate popup on the way back, settings a stray tap opened) is closed by the back
    // key, as a child closes it; true when there was one.
    private bool CloseMenuPopup(Game game)
    {
        if (Scene != GameScenes.MainMenu) return false;
        var card = EngineObject.FindObjectsOfType<GameButtonSetter>().FirstOrDefault(b => b.game == game);
        if (card == null || card.transform is not RectTransform rt) return false;
        UISystem.Current?.Refresh();
        var top = EventSystem.current.RaycastTop(rt.ScreenCenter, out _);
        if (top == null || top.transform.IsChildOf(card.transform) || top.GetComponent<AdPlaceholderView>() != null) return false;
        Play("key Escape", 0.6);
        return true;
    }

    // The remote order may give a card another game than the one it was made for: the card is found by the game it
    // shows, and its centre tapped.
    private static string CardTap(Game game)
    {
        var card = EngineObject.FindObjectsOfType<GameButtonSetter>().FirstOrDefault(b => b.game == game);
        if (card == null || card.transform is not RectTransform rt) return "tap " + MenuCard + game;
        UISystem.Current?.Refresh();
        var p = rt.ScreenCenter;
        return string.Create(CultureInfo.InvariantCulture, $"tap {p.X:0} {p.Y:0}");
    }

    // Back presses until the menu shows; a game the back key cannot leave is a trap for a child. The end screens
    // take no back key and give way to the level again within about ten seconds, so the monkey keeps trying a while;
    // the first visit's tutorial card takes no back key either, and its play button leads on, as a child finds.
    private void Leave()
    {
        for (int i = 0; i < BackPresses && Scene != GameScenes.MainMenu && !_host.QuitRequested; i++)
        {
            CloseAd();
            if (i > 0 && GameObject.Find(TutorialPlay) is { activeInHierarchy: true }) Play("tap " + TutorialPlay, 1);
            Play("key Escape", 0.1);
            Play("wait 1.5", 1.5);
        }
        CloseAd();
        if (Scene == GameScenes.MainMenu || _host.QuitRequested) return;
        Add("stuck", $"{BackPresses} back presses {BackPresses * 1.6:0} s apart did not lead back to the menu (scene '{Scene}')");
        Play("scene " + GameScenes.MainMenu, 0.1);
        RunUntil(() => Scene == GameScenes.MainMenu, 10);
        RunSeconds(0.5);
    }

    // A full-screen ad (the menu shows one now and then on the way back) takes every tap until its close button,
    // which comes after a few seconds, is tapped: the monkey waits for it and taps it, as a child does.
    private void CloseAd()
    {
        var ad = EngineObject.FindObjectsOfType<AdPlaceholderView>().FirstOrDefault(v => v.CardVisible);
        if (ad == null) return;
        var c = CultureInfo.InvariantCulture;
        double waited = Now;
        RunUntil(() => ad.CloseAvailable, 30);
        _script.AppendLine(string.Create(c, $"wait {Now - waited:0.00}"));
        var close = AdPlaceholderView.CloseButtonRect.center;
        Play(string.Create(c, $"tap {close.X:0} {close.Y:0}"), 0.5);
    }

    private const int BackPresses = 10;

    private string RandomStep(out double seconds)
    {
        var c = CultureInfo.InvariantCulture;
        float w = Screen.width, h = Screen.height;
        float x = (float)_rng.NextDouble() * w, y = (float)_rng.NextDouble() * h;
        double r = _rng.NextDouble();
        if (r < 0.50) { seconds = 0.1 + _rng.NextDouble() * 0.3; return string.Create(c, $"tap {x:0} {y:0}"); }
        if (r < 0.65)
        {
            double s = 0.2 + _rng.NextDouble() * 0.5;
            seconds = s + 0.1;
            return string.Create(c, $"drag {x:0} {y:0} {_rng.NextDouble() * w:0} {_rng.NextDouble() * h:0} {s:0.00}");
        }
        if (r < 0.75)
        {
            // A swipe: a quick stroke of a few hundred units straight up, down, left or right.
            float len = 150 + (float)_rng.NextDouble() * 350;
            var (dx, dy) = _rng.Next(4) switch { 0 => (len, 0f), 1 => (-len, 0f), 2 => (0f, len), _ => (0f, -len) };
            double s = 0.08 + _rng.NextDouble() * 0.07;
            seconds = s + 0.1;
            return string.Create(c, $"drag {x:0} {y:0} {Math.Clamp(x + dx, 0, w):0} {Math.Clamp(y + dy, 0, h):0} {s:0.00}");
        }
        if (r < 0.85)
        {
            seconds = 0.15;
            return "key " + Keys[_rng.Next(Keys.Length)];
        }
        if (r < 0.865) { seconds = 0.5; return "key Escape"; }
        seconds = 0.2 + _rng.NextDouble() * 1.3;
        return string.Create(c, $"wait {seconds:0.00}");
    }

    private static readonly string[] Keys = { "UpArrow", "DownArrow", "LeftArrow", "RightArrow", "Space", "Return" };

    // Plays one script line, then runs on for the seconds given (at least until the line has been played).
    private void Play(string line, double seconds)
    {
        _script.AppendLine(line);
        if (seconds > 0 && !line.StartsWith("wait", StringComparison.Ordinal))
            _script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"wait {seconds:0.00}"));
        var script = InputScript.Parse(line);
        _host.Script = script;
        double until = Now + seconds;
        int guard = (int)(30 / Dt);
        while ((Now < until - 1e-6 || !script.Finished) && guard-- > 0) Frame();
        _host.Script = null;
    }

    private double Now => _host.Clock.Now;

    private void RunSeconds(double seconds)
    {
        double until = Now + seconds;
        while (Now < until - 1e-6) Frame();
    }

    private bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double until = Now + maxSeconds;
        while (!condition())
        {
            if (Now >= until) return false;
            Frame();
        }
        return true;
    }

    private void Frame()
    {
        long start = Stopwatch.GetTimestamp();
        Volatile.Write(ref _frameStarted, start);
        _host.Step(Dt);
        Volatile.Write(ref _frameStarted, 0);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _report.Frames++;
        if (ms > _o.FrameBudgetMs) _report.FramesOverBudget++;
        if (ms > _report.WorstFrameMs) { _report.WorstFrameMs = ms; _report.WorstFrameScene = Scene; }
    }

    private void CheckHang()
    {
        long started = Volatile.Read(ref _frameStarted);
        if (started == 0 || Stopwatch.GetElapsedTime(started) < HangAfter) return;
        Volatile.Write(ref _frameStarted, 0); // once per hang
        string file;
        lock (_script) file = WriteScript();
        _o.Progress?.WriteLine($"[Monkey] HANG: a frame of {_game} has run for over {HangAfter.TotalSeconds} s (seed {_o.Seed}, visit {_report.Visits}); its inputs are in {file}");
        Console.Error.WriteLine($"[Monkey] HANG in {_game}, seed {_o.Seed}, visit {_report.Visits}: {file}");
    }

    private void CollectLog()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in _log.Entries)
        {
            if (e.Level != LogLevel.Error) continue;
            var lines = e.Text.Split('\n');
            var first = lines[0].Trim();
            // Where it was thrown: the first frame of the stack.
            var at = lines.Skip(1).Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("at ", StringComparison.Ordinal));
            if (at != null) first += " " + at;
            if (first.Length > 300) first = first[..300];
            if (!seen.Add(first)) continue;
            bool thrown = e.Text.Contains("Exception:", StringComparison.Ordinal) || e.Text.Contains("Exception\n", StringComparison.Ordinal);
            Add(thrown ? "exception" : "error", first);
        }
        _log.Clear();
    }

    private void Add(string kind, string text) => _visitFindings.Add(new MonkeyReport.Finding(kind, _game, _report.Visits, text, null));

    private string WriteScript()
    {
        Directory.CreateDirectory(_outDir);
        var file = Path.Combine(_outDir, $"monkey-{_o.Seed}-visit{_report.Visits}-{_game}.txt");
        File.WriteAllText(file, _script.ToString());
        return file;
    }

    private static double ManagedMb() => GC.GetTotalMemory(false) / (1024.0 * 1024.0);

    // What is still reachable: full compacting collections until finalizers have let go of what they held.
    private static long ManagedBytesKept()
    {
        for (int i = 0; i < 2; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(true);
    }

    /// <summary>The process's resident memory in MB (NaN where /proc is not there).</summary>
    internal static double ResidentMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return double.NaN;
    }
}
