/*
 * Opens a real window through RaylibBackend, draws a simple scene and checks the colours of pixels
 * read back from a screenshot. Each test returns early without a display. Otherwise it builds a
 * camera and one coloured shape, runs a frame, requests a screenshot, and runs a second frame that
 * writes the file. PngSize takes the picture's size from that file, the backend decodes its
 * pixels, and Near compares samples taken at fractions of the width and height.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>
/// Tests of one xUnit collection don't run side by side, so two windows of this class are never
/// open together.
/// </summary>
[Collection("Window")]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder for prefs and
    /// screenshots.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open raises IOException, which must not turn a passed test into a
        // failed one; the folder then stays behind.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private static (int w, int h) PngSize(string path)
    {
        // A PNG has 8 signature bytes, then the IHDR chunk's length and type, 4 bytes each, so the
        // width starts at byte 16 and the height at 20. Both are big-endian: 0, 0, 3, 192 gives 3
        // * 256 + 192 = 960.
        var b = File.ReadAllBytes(path);
        int w = (b[16] << 24) | (b[17] << 16) | (b[18] << 8) | b[19];
        int h = (b[20] << 24) | (b[21] << 16) | (b[22] << 8) | b[23];
        return (w, h);
    }

    private static void Near(Color32 expected, Color32 got, string where)
    {
        // Each channel may be off by up to 3, so 40 matches 43 but not 44. Alpha is not compared.
        bool ok = Math.Abs(expected.r - got.r) <= 3 && Math.Abs(expected.g - got.g) <= 3 && Math.Abs(expected.b - got.b) <= 3;
        Assert.True(ok, $"{where}: expected {expected.r},{expected.g},{expected.b} but got {got.r},{got.g},{got.b}");
    }

    [Fact]
    public void TheRealWindowDrawsTheCameraBackgroundAndABox()
    {
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.WriteLine("Skipped: no display (DISPLAY is not set); run ./test.sh, which starts Xvfb.");
            return;
        }
        var shot = Path.Combine(_dir, "frame.png");
        var options = new EngineOptions { PrefsDir = _dir, Title = "Mindsprout window test" };
        using var capture = Debug.Capture();
        using var host = EngineHost.Create(options, new RaylibBackend(), new SystemClock());
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 8;
        cam.backgroundColor = new Color32(40, 120, 200, 255);
        var box = new GameObject("Box").AddComponent<ShapeRenderer>();
        box.size = new Vector2(4, 4);
        box.color = new Color32(230, 60, 30, 255);

        host.RunFrame();
        // The request comes between two frames because the picture is taken while a frame runs;
        // without the second RunFrame there would be no file to read.
        host.RequestScreenshot(shot);
        host.RunFrame();

        Assert.True(File.Exists(shot), string.Join('\n', capture.Lines));
        Assert.Contains(capture.Lines, l => l.StartsWith("[EngineHost] First frame after ", StringComparison.Ordinal));
        var (w, h) = PngSize(shot);
        var px = host.Backend.DecodeImage(shot)!;
        // Ties the decoded pixels to the size in the file's header; At relies on w as the row
        // length.
        Assert.Equal(w * h, px.Length);
        Color32 At(float fx, float fy) => px[(int)(fy * (h - 1)) * w + (int)(fx * (w - 1))]; // row 0 at the bottom
        Near(new Color32(230, 60, 30, 255), At(0.5f, 0.5f), "box centre");
        Near(new Color32(40, 120, 200, 255), At(0.1f, 0.1f), "background, lower left");
        Near(new Color32(40, 120, 200, 255), At(0.9f, 0.8f), "background, upper right");
    }

    [Fact]
    public void NothingOfTheSceneReachesTheBarsOfAWideWindow()
    {
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.WriteLine("Skipped: no display (DISPLAY is not set); run ./test.sh, which starts Xvfb.");
            return;
        }
        var shot = Path.Combine(_dir, "wide.png");
        var options = new EngineOptions { PrefsDir = _dir, Title = "Mindsprout window test", WindowWidth = 960, WindowHeight = 540 };
        using var host = EngineHost.Create(options, new RaylibBackend(), new SystemClock());
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 8;
        cam.backgroundColor = new Color32(40, 120, 200, 255);
        // A bar far wider than the portrait screen, as a victory ray or a shaken backdrop would be.
        var wide = new GameObject("Wide").AddComponent<ShapeRenderer>();
        wide.size = new Vector2(60, 2);
        wide.color = new Color32(230, 60, 30, 255);

        host.RunFrame();
        host.RequestScreenshot(shot);
        host.RunFrame();

        var (w, h) = PngSize(shot);
        var px = host.Backend.DecodeImage(shot)!;
        // For a 960 by 540 picture, At(0.05, 0.5) reads column 47 of row 269. Multiplying by w - 1
        // and h - 1 keeps a fraction of 1 inside the array.
        Color32 At(float fx, float fy) => px[(int)(fy * (h - 1)) * w + (int)(fx * (w - 1))];
        Near(new Color32(230, 60, 30, 255), At(0.5f, 0.5f), "the bar on the screen");
        // The shape crosses the whole window at this height, so the dark bar colour here shows
        // that it was cut off at the screen's edge.
        Near(new Color32(20, 20, 28, 255), At(0.05f, 0.5f), "the bar left of the screen");
        Near(new Color32(20, 20, 28, 255), At(0.95f, 0.5f), "the bar right of the screen");
    }
}
