using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sprout;

/// <summary>raylib's own trace lines, sent to the app's log at their level instead of raylib printing them on standard output.</summary>
internal static unsafe class RaylibTrace
{
    private static int _installed;

    /// <summary>Hands raylib the log callback; once per process, before any other raylib call of a backend.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1) return;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
            Raylib.SetTraceLogCallback(&OnTrace);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Without the native library there is nothing to trace; the window backend reports what it lacks.
            Debug.LogWarning($"[RaylibTrace] raylib could not be loaded: {e.Message}");
        }
    }

    /// <summary>The app's level for one of raylib's.</summary>
    public static LogLevel LevelOf(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };

    // raylib calls this from whatever thread it runs on (fonts are rasterised on workers); the log is thread-safe.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Logging.GetLogMessage((nint)text, (nint)args);
            Debug.LogNative(LevelOf(level), "[raylib] " + line);
        }
        catch (Exception)
        {
            // Nothing may travel back into native code; a line that cannot be formatted is dropped.
        }
    }
}
