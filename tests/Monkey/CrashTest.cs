using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Sprout;

namespace Mindsprout.Monkey;

/// <summary>
/// Kills the app with SIGKILL at random moments while it saves its preferences, and after each kill checks that the
/// file reads whole, that no value a returned save had written went back, and that no temporary files pile up.
/// </summary>
public static class CrashTest
{
    private const string PrefsFile = "prefs.json";

    public static CrashReport Run(CrashOptions o)
    {
        var clock = Stopwatch.StartNew();
        var report = new CrashReport { Seed = o.Seed };
        var rng = new Random(o.Seed);
        var dir = Directory.CreateTempSubdirectory("mindsprout-crash-").FullName;
        var dll = o.SaverDll ?? typeof(CrashTest).Assembly.Location;
        var confirmed = new Dictionary<string, long>(StringComparer.Ordinal);
        HashSet<string>? baseline = null;
        try
        {
            for (int kill = 1; kill <= o.Kills; kill++)
            {
                var pending = new Dictionary<string, List<long>>(StringComparer.Ordinal);
                if (!KillOnce(dll, dir, rng, o, report, confirmed, pending, kill)) break;
                report.Kills++;
                Check(dir, report, confirmed, pending, kill, ref baseline);
                if (kill % 10 == 0) o.Progress?.WriteLine($"[Crash] {kill} kills, {report.Saves} saves, {report.Findings.Count} findings");
            }
        }
        finally
        {
            report.Duration = clock.Elapsed;
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
        return report;
    }

    // Starts the saving app, waits for it to be saving, kills it after a random delay and reads all it said.
    private static bool KillOnce(string dll, string dir, Random rng, CrashOptions o, CrashReport report,
        Dictionary<string, long> confirmed, Dictionary<string, List<long>> pending, int kill)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { dll, PrefsSaver.Mode, "--prefs-dir", dir, "--seed", rng.Next().ToString(CultureInfo.InvariantCulture) })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var lines = new BlockingCollection<string>();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        bool ready = false;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!ready && DateTime.UtcNow < deadline && !p.HasExited)
            if (lines.TryTake(out var line, 200)) ready = line == PrefsSaver.Ready;
        if (!ready)
        {
            report.Findings.Add($"kill {kill}: the saving app did not start (exit {(p.HasExited ? p.ExitCode : -1)})");
            try { p.Kill(); } catch (InvalidOperationException) { }
            return false;
        }
        Thread.Sleep(rng.Next(1, o.MaxDelayMs + 1));
        try { p.Kill(); } catch (InvalidOperationException) { } // SIGKILL: no handler runs, nothing is flushed
        p.WaitForExit();
        lines.CompleteAdding();
        foreach (var line in lines.GetConsumingEnumerable())
        {
            if (line == PrefsSaver.Saved)
            {
                report.Saves++;
                foreach (var (k, v) in pending) confirmed[k] = v[^1];
                pending.Clear();
            }
            else if (line.StartsWith("set ", StringComparison.Ordinal))
            {
                var parts = line.Split(' ');
                if (!pending.TryGetValue(parts[1], out var list)) pending[parts[1]] = list = new List<long>();
                list.Add(long.Parse(parts[2], CultureInfo.InvariantCulture));
            }
        }
        return true;
    }

    /// <summary>What one kill left behind, checked against the values whose saves had returned (and those set since).</summary>
    internal static void Check(string dir, CrashReport report, Dictionary<string, long> confirmed,
        Dictionary<string, List<long>> pending, int kill, ref HashSet<string>? baseline)
    {
        var files = Directory.GetFiles(dir).Select(f => Path.GetFileName(f)).ToHashSet(StringComparer.Ordinal);
        if (files.Contains(PrefsFile + ".tmp")) report.KilledMidWrite++;

        var path = Path.Combine(dir, PrefsFile);
        if (!File.Exists(path))
        {
            if (confirmed.Count > 0) { report.TornFiles++; report.Findings.Add($"kill {kill}: {PrefsFile} is gone after saves had returned"); }
            return;
        }
        var read = PrefsFileReader.Read(File.ReadAllBytes(path));
        if (read.Damage != null || read.LeftOut.Count > 0)
        {
            report.TornFiles++;
            report.Findings.Add($"kill {kill}: {PrefsFile} does not read whole ({read.Damage ?? string.Join("; ", read.LeftOut)})");
            return;
        }
        var inFile = read.Entries.ToDictionary(e => e.Key, e => e.I, StringComparer.Ordinal);
        foreach (var (key, saved) in confirmed)
        {
            bool found = inFile.TryGetValue(key, out var now);
            // The save under way at the kill may have written values set after the last save that returned.
            if (found && (now == saved || (pending.TryGetValue(key, out var later) && later.Contains(now)))) continue;
            report.LostValues++;
            report.Findings.Add($"kill {kill}: '{key}' is {(found ? now.ToString(CultureInfo.InvariantCulture) : "missing")}, but a save had returned with {saved}");
        }
        // The next run starts from what the file holds.
        foreach (var key in confirmed.Keys.ToList()) if (inFile.TryGetValue(key, out var v)) confirmed[key] = v;
        foreach (var (key, values) in pending) if (inFile.TryGetValue(key, out var v) && values.Contains(v)) confirmed[key] = v;

        // The app's own files stay what they are after the first run; one temporary file at most, which the next start removes.
        files.Remove(PrefsFile + ".tmp");
        baseline ??= files;
        var known = baseline;
        var extra = files.Where(f => !known.Contains(f)).ToList();
        if (extra.Count > 0)
        {
            report.LeftoverFiles += extra.Count;
            report.Findings.Add($"kill {kill}: files pile up in the data folder: {string.Join(", ", extra)}");
            baseline.UnionWith(extra);
        }
    }
}
