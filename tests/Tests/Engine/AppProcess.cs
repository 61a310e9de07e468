using System.Diagnostics;

namespace Mindsprout.Tests.Engine;

/// <summary>Runs the built app as a child process and collects what it printed.</summary>
public sealed class AppProcess : IDisposable
{
    private readonly Process _p;
    private readonly System.Text.StringBuilder _out = new();
    private readonly System.Text.StringBuilder _stdout = new();
    private readonly System.Text.StringBuilder _stderr = new();

    /// <summary>Starts the shipped program, or with demos: true the developer build that also has the demo scenes.</summary>
    public AppProcess(IEnumerable<string> args, IDictionary<string, string?>? env = null, bool demos = false)
        : this(demos ? DemoDll : AppDll, args, env)
    {
    }

    /// <summary>Starts the program dll given, from the working folder given (else the test's own).</summary>
    public AppProcess(string dll, IEnumerable<string> args, IDictionary<string, string?>? env = null, string? workingDirectory = null)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
            }
        _p = Process.Start(psi)!;
        _p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_out) { _out.AppendLine(e.Data); _stdout.AppendLine(e.Data); } };
        _p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_out) { _out.AppendLine(e.Data); _stderr.AppendLine(e.Data); } };
        _p.BeginOutputReadLine();
        _p.BeginErrorReadLine();
    }

    public int Id => _p.Id;

    /// <summary>Standard output and standard error as they came.</summary>
    public string Output { get { lock (_out) return _out.ToString(); } }

    public string StandardOutput { get { lock (_out) return _stdout.ToString(); } }

    public string StandardError { get { lock (_out) return _stderr.ToString(); } }

    /// <summary>Waits for the exit; returns the exit code, or null when it is still running at the deadline.</summary>
    public int? WaitForExit(TimeSpan limit)
    {
        if (!_p.WaitForExit(limit)) return null;
        _p.WaitForExit(); // drains the output readers
        return _p.ExitCode;
    }

    /// <summary>Waits until the output shows a line containing the text.</summary>
    public bool WaitForOutput(string text, TimeSpan limit) =>
        SpinWait.SpinUntil(() => Output.Contains(text, StringComparison.Ordinal) || _p.HasExited, limit) && Output.Contains(text, StringComparison.Ordinal);

    public void Dispose()
    {
        try { if (!_p.HasExited) _p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        _p.Dispose();
    }

    /// <summary>The built program, beside the test assembly's configuration.</summary>
    public static string AppDll => Built("Desktop", "mindsprout.dll");

    /// <summary>The built developer program (the app and the demo scenes).</summary>
    public static string DemoDll => Built("Demo", "mindsprout-demo.dll");

    /// <summary>The repository's root folder (the one with the solution file).</summary>
    public static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mindsprout.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("Cannot find the repository root");
        }
    }

    private static string Built(string project, string file)
    {
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<Config>/net10.0
        var dll = Path.Combine(RepoRoot, "src", project, "bin", config, "net10.0", file);
        if (!File.Exists(dll)) dll = Path.Combine(RepoRoot, "src", project, "bin", "Debug", "net10.0", file);
        return dll;
    }
}
