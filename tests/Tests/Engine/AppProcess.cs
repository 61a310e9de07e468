using System.Diagnostics;

namespace Mindsprout.Tests.Engine;

/// <summary>Runs the built app as a child process and collects what it printed.</summary>
public sealed class AppProcess : IDisposable
{
    private readonly Process _p;
    private readonly System.Text.StringBuilder _out = new();

    public AppProcess(IEnumerable<string> args, IDictionary<string, string?>? env = null)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(AppDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
            }
        _p = Process.Start(psi)!;
        _p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_out) _out.AppendLine(e.Data); };
        _p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_out) _out.AppendLine(e.Data); };
        _p.BeginOutputReadLine();
        _p.BeginErrorReadLine();
    }

    public int Id => _p.Id;

    public string Output { get { lock (_out) return _out.ToString(); } }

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
    public static string AppDll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mindsprout.slnx"))) dir = dir.Parent;
            if (dir == null) throw new InvalidOperationException("Cannot find the repository root");
            var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<Config>/net10.0
            var dll = Path.Combine(dir.FullName, "src", "Desktop", "bin", config, "net10.0", "mindsprout.dll");
            if (!File.Exists(dll)) dll = Path.Combine(dir.FullName, "src", "Desktop", "bin", "Debug", "net10.0", "mindsprout.dll");
            return dll;
        }
    }
}
