/*
 * Times how long a process takes to get a first frame on screen with raylib alone: Main opens the
 * window, draws the same picture in a loop, prints the time once after the first EndDrawing, and
 * closes when asked to or when the seconds given as first argument run out.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Mindsprout.BareWindow;

/// <summary>Opens a 540 x 960 window (the app's size) and draws a still screen at 60 frames a second until closed.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "bare raylib window");
        Raylib.SetTargetFPS(60);
        bool first = true;
        // A missing or unreadable argument gives infinity, so only closing the window ends the
        // loop; "0" ends it before any frame is drawn or timed.
        double seconds = args.Length > 0 && double.TryParse(args[0], out var s) ? s : double.PositiveInfinity;
        var clock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(252, 242, 209, 255));
            Raylib.DrawText("floor", 220, 460, 40, Color.DarkGreen);
            Raylib.EndDrawing();
            if (first)
            {
                first = false;
                using var self = Process.GetCurrentProcess();
                Console.WriteLine($"First frame after {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms");
            }
        }
        Raylib.CloseWindow();
        return 0;
    }
}
