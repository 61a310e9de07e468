using System.Reflection;
using System.Runtime.ExceptionServices;
using Sprout;

namespace Mindsprout.Tests.Fuzz;

/// <summary>The fuzz runs' helpers: work bounded in time, the log split per file, resource folders with one file replaced.</summary>
internal static class FuzzRun
{
    public const string Marker = "[Fuzz] file ";

    /// <summary>Runs work on a thread of its own and fails when it has not ended within the limit (a hang).</summary>
    public static void Bounded(TimeSpan limit, string what, Action work)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        }) { IsBackground = true, Name = "Fuzz " + what };
        thread.Start();
        Assert.True(thread.Join(limit), $"{what} did not end within {limit.TotalSeconds} s");
        failure?.Throw();
    }

    /// <summary>The log file's lines after each marker line, by the number the marker names.</summary>
    public static Dictionary<int, List<string>> Segments(string logFile)
    {
        var segments = new Dictionary<int, List<string>>();
        List<string>? current = null;
        foreach (var line in File.ReadAllLines(logFile))
        {
            if (line.StartsWith(Marker, StringComparison.Ordinal))
                segments[int.Parse(line[Marker.Length..])] = current = new List<string>();
            else current?.Add(line);
        }
        return segments;
    }

    /// <summary>Fails with the file's text unless every report is in its log and no exception escaped to it.</summary>
    public static void CheckLog(FuzzCase c, IReadOnlyList<string> log, string where)
    {
        foreach (var report in c.Reports)
            Assert.True(log.Any(l => l.Contains(report, StringComparison.Ordinal)),
                $"{where}: no report \"{report}\" in the log for\n{c}\nlog:\n{string.Join("\n", log)}");
        var thrown = log.FirstOrDefault(l => l.StartsWith("ERROR: ", StringComparison.Ordinal) && l.Contains("Exception", StringComparison.Ordinal));
        Assert.True(thrown == null, $"{where}: an exception reached the log for\n{c}\n{thrown}");
    }

    /// <summary>Fails with the file's text unless every kept value reads back as expected.</summary>
    public static void CheckKept(FuzzCase c, Func<string, object?, bool> holds, string where)
    {
        foreach (var (name, expected) in c.Kept)
            Assert.True(holds(name, expected), $"{where}: '{name}' is not {expected ?? "missing"} after reading\n{c}");
    }

    /// <summary>A member of an object by a dotted path of field and property names.</summary>
    public static object? Member(object? o, string path)
    {
        foreach (var part in path.Split('.'))
        {
            if (o == null) return null;
            var t = o.GetType();
            var f = t.GetField(part, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
            o = f != null ? f.GetValue(o) : t.GetProperty(part, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(o);
        }
        return o;
    }

    /// <summary>Equal as the same value, numbers compared whatever their type.</summary>
    public static bool Same(object? actual, object? expected) =>
        actual is IConvertible && expected is IConvertible && actual is not string && expected is not string && actual is not Enum
            ? Convert.ToDouble(actual) == Convert.ToDouble(expected)
            : Equals(actual, expected);

    /// <summary>A resources folder like the shipped one, with the named files replaced by the texts given.</summary>
    public static string ResourcesWith(string dir, params (string file, string text)[] files)
    {
        var shipped = ResourceStore.Locate(null)!;
        Directory.CreateDirectory(dir);
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            if (files.Any(f => f.file == name)) continue;
            var link = Path.Combine(dir, name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        foreach (var (file, text) in files) File.WriteAllText(Path.Combine(dir, file), text);
        return dir;
    }
}
