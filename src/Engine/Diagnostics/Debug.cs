namespace Sprout;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>The app's log: console, an optional file and captures that tests read.</summary>
public static class Debug
{
    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static StreamWriter? _file;
    private static string? _filePath;
    private static long _fileBytes;

    /// <summary>
    /// Most bytes the log file grows to. Past it the file is kept beside itself as FILE.1 (replacing an older one)
    /// and a new one begins, so a long session, or many runs appending to the same file, never fill the disk.
    /// </summary>
    public static long LogFileLimit { get; set; } = 8 * 1024 * 1024;

    /// <summary>Writes to the console unless turned off (tests turn it off).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Lowest level written to the console.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");

    /// <summary>
    /// A line of a native library's own trace: in the log file and captures at its level, but on the console only
    /// when it is a warning or an error (on standard error), so the library's chatter never fills standard output.
    /// </summary>
    public static void LogNative(LogLevel level, string text) => Write(level, text, console: level >= LogLevel.Warning);

    public static void LogException(Exception e, string? context = null) =>
        Write(LogLevel.Error, (context != null ? context + ": " : "") + e);

    /// <summary>Also writes every line to a file (appending).</summary>
    public static void SetLogFile(string? path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _filePath = null;
            if (string.IsNullOrEmpty(path)) return;
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                OpenFile(path);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"[Debug.SetLogFile] Cannot open log file {path}: {e.Message}");
            }
        }
    }

    private static void OpenFile(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
        _filePath = path;
    }

    private static void WriteToFile(string line)
    {
        if (_file == null || _filePath == null) return;
        long bytes = System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        if (_fileBytes > 0 && _fileBytes + bytes > LogFileLimit)
        {
            var path = _filePath;
            try
            {
                _file.Dispose();
                _file = null;
                File.Move(path, path + ".1", overwrite: true);
                OpenFile(path);
            }
            catch (Exception e)
            {
                // The log must never take the app down: without a file it still reaches the console.
                _file?.Dispose();
                _file = null;
                _filePath = null;
                Console.Error.WriteLine($"[Debug.SetLogFile] Cannot start a new log file {path}: {e.Message}");
                return;
            }
        }
        _file!.WriteLine(line);
        _fileBytes += bytes;
    }

    /// <summary>Starts recording log lines until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var c = new LogCapture();
        lock (Gate) Captures.Add(c);
        return c;
    }

    internal static void Release(LogCapture c)
    {
        lock (Gate) Captures.Remove(c);
    }

    private static void Write(LogLevel level, string text, bool console = true)
    {
        lock (Gate)
        {
            foreach (var c in Captures) c.Add(new LogEntry(level, text));
            if (console && ConsoleEnabled && level >= ConsoleLevel)
            {
                var w = level == LogLevel.Info ? Console.Out : Console.Error;
                w.WriteLine(Prefix(level) + text);
            }
            if (_file != null) WriteToFile(Prefix(level) + text);
        }
    }

    private static string Prefix(LogLevel l) => l switch
    {
        LogLevel.Warning => "WARNING: ",
        LogLevel.Error => "ERROR: ",
        _ => "",
    };
}

/// <summary>A recording of log lines, for tests.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();

    internal void Add(LogEntry e)
    {
        lock (_entries) _entries.Add(e);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<string> Lines => Entries.Select(e => e.Text);

    public bool Has(string text) => Entries.Any(e => e.Text == text);

    public bool Has(LogLevel level, string text) => Entries.Any(e => e.Level == level && e.Text == text);

    public bool Contains(string fragment) => Entries.Any(e => e.Text.Contains(fragment, StringComparison.Ordinal));

    public int Count(string text) => Entries.Count(e => e.Text == text);

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    public void Dispose() => Debug.Release(this);
}
