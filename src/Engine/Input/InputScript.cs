using System.Globalization;
using System.Numerics;

namespace Sprout;

/// <summary>A timed list of input steps played into the engine: taps, drags, keys, waits, screenshots.</summary>
/// <remarks>
/// One step a line; '#' starts a comment. Times count real seconds since the script started.
///   wait S | tap X Y | tap PATH | drag X1 Y1 X2 Y2 [S] | move X1 Y1 X2 Y2 [S] (no button held) | key NAME
///   | path S X1 Y1 X2 Y2 ... (one held finger through every point, S seconds a leg, lifted at the last) | screenshot FILE | quit
///   scene NAME (loads a scene, as a long session's visits do) | memory LABEL (logs the resident and managed memory)
///   | frames LABEL (logs the frames run and drawn so far, the time and the processor time)
/// Coordinates are screen units with the origin at the bottom-left; PATH is an object's hierarchy path.
/// </remarks>
public sealed class InputScript
{
    private readonly Queue<Step> _steps = new();
    private readonly List<(double at, InputEvent e)> _scheduled = new();
    private double _cursor;
    private double _start = double.NaN;

    private abstract record Step;
    private sealed record Wait(double Seconds) : Step;
    private sealed record TapAt(Vector2 P) : Step;
    private sealed record TapPath(string Path) : Step;
    private sealed record Drag(Vector2 A, Vector2 B, double Seconds, bool Held = true) : Step;
    private sealed record Path(Vector2[] Points, double SecondsALeg) : Step;
    private sealed record Key(KeyCode K) : Step;
    private sealed record Shot(string File) : Step;
    private sealed record QuitStep : Step;
    private sealed record LoadScene(string Name) : Step;
    private sealed record Memory(string Label) : Step;
    private sealed record Frames(string Label) : Step;

    /// <summary>Maps an object to its screen point for "tap PATH"; UI layers add better resolvers.</summary>
    public static readonly List<Func<GameObject, Vector2?>> PositionResolvers = new();

    public bool Finished => _steps.Count == 0 && _scheduled.Count == 0;

    public static InputScript Parse(string text)
    {
        var s = new InputScript();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var p = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                s._steps.Enqueue(p[0].ToLowerInvariant() switch
                {
                    "wait" => new Wait(F(p[1])),
                    "tap" when p.Length >= 3 && IsNumber(p[1]) => new TapAt(new Vector2((float)F(p[1]), (float)F(p[2]))),
                    "tap" => new TapPath(string.Join(' ', p.Skip(1))),
                    "drag" => new Drag(new Vector2((float)F(p[1]), (float)F(p[2])), new Vector2((float)F(p[3]), (float)F(p[4])), p.Length > 5 ? F(p[5]) : 0.3),
                    "move" => new Drag(new Vector2((float)F(p[1]), (float)F(p[2])), new Vector2((float)F(p[3]), (float)F(p[4])), p.Length > 5 ? F(p[5]) : 0.3, Held: false),
                    "path" => PathStep(p),
                    "key" => new Key(Enum.Parse<KeyCode>(p[1], ignoreCase: true)),
                    "screenshot" => new Shot(p[1]),
                    "quit" => new QuitStep(),
                    "scene" => new LoadScene(p[1]),
                    "memory" => new Memory(p.Length > 1 ? string.Join(' ', p.Skip(1)) : ""),
                    "frames" => new Frames(p.Length > 1 ? string.Join(' ', p.Skip(1)) : ""),
                    _ => throw new FormatException($"unknown step '{p[0]}'"),
                });
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException)
            {
                throw new FormatException($"Script line {lineNo}: {raw.Trim()} ({e.Message})");
            }
        }
        return s;
    }

    private static Path PathStep(string[] p)
    {
        if (p.Length < 6 || p.Length % 2 != 0) throw new FormatException("a path takes the seconds a leg and two points or more");
        var points = new Vector2[(p.Length - 2) / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2((float)F(p[2 + 2 * i]), (float)F(p[3 + 2 * i]));
        return new Path(points, F(p[1]));
    }

    private static bool IsNumber(string s) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
    private static double F(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    internal void Tick(EngineHost host)
    {
        double now = host.Clock.Now;
        if (double.IsNaN(_start)) { _start = now; _cursor = now; }
        for (int i = 0; i < _scheduled.Count; i++)
        {
            if (_scheduled[i].at > now) continue;
            host.InputState.Enqueue(_scheduled[i].e);
            _scheduled.RemoveAt(i--);
        }
        while (_steps.Count > 0 && _cursor <= now && _scheduled.Count == 0)
        {
            var step = _steps.Dequeue();
            switch (step)
            {
                case Wait w: _cursor = now + w.Seconds; break;
                case TapAt t: Tap(host, t.P, now); break;
                case TapPath tp:
                    var go = GameObject.Find(tp.Path);
                    var pos = go == null ? null : Resolve(go);
                    if (pos == null) Debug.LogWarning($"[InputScript] Nothing to tap at '{tp.Path}'");
                    else Tap(host, pos.Value, now);
                    break;
                case Drag d:
                    // A held drag moves in 8 steps; a hover moves about 60 times a second, as a mouse does.
                    int n = d.Held ? 8 : Math.Max(8, (int)(d.Seconds * 60));
                    host.InputState.Enqueue(new InputEvent(d.Held ? InputEventKind.PointerDown : InputEventKind.PointerMove, d.A));
                    for (int k = 1; k <= n; k++)
                        _scheduled.Add((now + d.Seconds * k / n, new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(d.A, d.B, k / (float)n))));
                    if (d.Held) _scheduled.Add((now + d.Seconds + 0.02, new InputEvent(InputEventKind.PointerUp, d.B)));
                    _cursor = now + d.Seconds + 0.05;
                    break;
                case Path path:
                    // A finger drawing a line through cells: down at the first point, held along each leg, up at the last.
                    host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, path.Points[0]));
                    double at = now;
                    for (int leg = 1; leg < path.Points.Length; leg++)
                        for (int k = 1; k <= 8; k++)
                            _scheduled.Add((at += path.SecondsALeg / 8, new InputEvent(InputEventKind.PointerMove,
                                Vector2.Lerp(path.Points[leg - 1], path.Points[leg], k / 8f))));
                    _scheduled.Add((at + 0.02, new InputEvent(InputEventKind.PointerUp, path.Points[^1])));
                    _cursor = at + 0.05;
                    break;
                case Key k:
                    host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, k.K));
                    _scheduled.Add((now + 0.05, new InputEvent(InputEventKind.KeyUp, default, k.K)));
                    _cursor = now + 0.1;
                    break;
                case Shot s:
                    // Later steps wait for the picture, so it shows the screen as it was when asked for.
                    host.RequestScreenshot(s.File);
                    _cursor = now + 0.05;
                    break;
                case QuitStep: host.Quit(0); break;
                case LoadScene l:
                    if (SceneManager.HasScene(l.Name)) SceneManager.LoadScene(l.Name);
                    else Debug.LogWarning($"[InputScript] No scene '{l.Name}'");
                    break;
                case Memory m: Debug.Log(MemoryLine(m.Label)); break;
                case Frames f: Debug.Log(FramesLine(f.Label, host)); break;
            }
        }
    }

    /// <summary>"[Frames] LABEL: N run, N drawn, at S s, cpu S s" (real time since start, the process's processor time).</summary>
    public static string FramesLine(string label, EngineHost host)
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return string.Create(CultureInfo.InvariantCulture,
            $"[Frames] {label}: {Time.frameCount} run, {host.FramesDrawn} drawn, at {Time.realtimeSinceStartupAsDouble:0.000} s, cpu {self.TotalProcessorTime.TotalSeconds:0.000} s");
    }

    /// <summary>"[Memory] LABEL: resident N MB, managed N MB" (resident from /proc, where there is one).</summary>
    public static string MemoryLine(string label)
    {
        double rss = double.NaN;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    rss = double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        double managed = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
        return string.Create(CultureInfo.InvariantCulture, $"[Memory] {label}: resident {rss:0.0} MB, managed {managed:0.0} MB, released {SceneResources.Released}");
    }

    private void Tap(EngineHost host, Vector2 p, double now)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, p));
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
        _scheduled.Add((now + 0.05, new InputEvent(InputEventKind.PointerUp, p)));
        _cursor = now + 0.1;
    }

    private static Vector2? Resolve(GameObject go)
    {
        foreach (var r in PositionResolvers)
        {
            var v = r(go);
            if (v != null) return v;
        }
        var cam = Camera.main;
        if (cam == null) return null;
        var s = cam.WorldToScreenPoint(go.transform.position);
        return new Vector2(s.X, s.Y);
    }
}
