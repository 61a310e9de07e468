using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Benchmarks;

/// <summary>A UI-heavy screen: a grid of 200 buttons with labels, one frame (update and draw) on the headless host.</summary>
[MemoryDiagnoser]
public class UiScreenBenchmark
{
    private EngineHost _host = null!;
    private Text _label = null!;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        var canvas = UiBuilder.ScreenCanvas("Canvas");
        var grid = new GameObject("Grid", canvas.transform, ui: true);
        var rt = (RectTransform)grid.transform;
        rt.Stretch();
        var g = grid.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(200, 80);
        g.spacing = new Vector2(10, 10);
        g.constraint = GridConstraint.FixedColumnCount;
        g.constraintCount = 5;
        g.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < 200; i++)
        {
            var b = new GameObject("Button" + i, grid.transform, ui: true);
            b.AddComponent<Image>().color = Color.HSVToRGB(i / 200f, 0.5f, 0.95f);
            b.AddComponent<Button>().onClick.AddListener(() => { });
            var label = new GameObject("Text", b.transform, ui: true);
            ((RectTransform)label.transform).Stretch();
            var t = label.AddComponent<Text>();
            t.text = "Level <color=#ffffffff>" + (i + 1) + "</color>";
            t.fontSize = 36;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
            if (i == 0) _label = t;
        }
        _host.RunFrames(10);
    }

    /// <summary>Nothing changed but the frame is drawn (an animation elsewhere keeps the screen live).</summary>
    [Benchmark]
    public void DrawStillScreen()
    {
        Graphics.MarkDirty();
        _host.Step();
    }

    /// <summary>One label changes: the grid lays out again, then the frame is drawn.</summary>
    [Benchmark]
    public void RelayoutAndDraw()
    {
        _label.text = (_n++ & 1) == 0 ? "Level 1" : "Level one";
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
