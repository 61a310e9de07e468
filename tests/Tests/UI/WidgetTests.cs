/*
 * Tests toggles, sliders, filled and rounded images, and fading through canvas groups. The input
 * tests tap or drag through UiKit, which runs the frames, and collect the change events in a list.
 * The drawing tests skip the frame loop: they pass a recording or coverage device straight to the
 * image's draw method and check the shapes it received. Expected numbers start from the canvas
 * centre, (540, 960). The group test instead runs whole frames and reads the draw count of the
 * headless engine's own device.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void ToggleFlipsOnTapAndShowsItsCheck()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("Music", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        rt.gameObject.AddComponent<Image>();
        var check = UiKit.Rect("Check", rt, Vector2.Zero, new Vector2(60, 60)).gameObject.AddComponent<Image>();
        var toggle = rt.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        var values = new List<bool>();
        toggle.onValueChanged.AddListener(values.Add);
        host.Step();
        // The toggle starts switched off, and hiding the check must already have happened by the
        // first frame.
        Assert.False(check.enabled);
        UiKit.Tap(host, UiKit.Center(toggle));
        UiKit.Tap(host, UiKit.Center(toggle));
        UiKit.Tap(host, UiKit.Center(toggle));
        Assert.Equal(new[] { true, false, true }, values);
        Assert.True(check.enabled);
        // Changes the state without raising the event, so the list stays at the three entries from
        // the taps.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void SliderFollowsTheFingerInWholeNumbers()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var track = UiKit.Rect("Volume", canvas.transform, Vector2.Zero, new Vector2(500, 40));
        track.gameObject.AddComponent<Image>();
        var fillArea = UiKit.Rect("Fill Area", track, Vector2.Zero, Vector2.Zero);
        // The fill area has to cover the track, because the width of the fill is a share of this
        // parent.
        fillArea.Stretch();
        var fill = UiKit.Rect("Fill", fillArea, Vector2.Zero, Vector2.Zero);
        fill.gameObject.AddComponent<Image>();
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.minValue = 0;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        host.Step();
        var r = track.ScreenRect;
        // The track is 500 wide for a range of 0 to 10, so one unit is 50. The press at 100 gives
        // 2, and the end at 390 gives 7.8, which rounds to 8.
        UiKit.Drag(host, new Vector2(r.xMin + 100, r.center.Y), new Vector2(r.xMin + 390, r.center.Y), steps: 4);
        Assert.Equal(8, slider.value);
        // The first move is already at 172.5, which is 3.45 and rounds to 3, so a first value of 2
        // can only come from the press itself.
        Assert.Equal(2, values[0]);
        // The fill is stretched through its right anchor: 8 of 10 is 0.8, and 0.8 of 500 is 400.
        Assert.Equal(0.8f, fill.anchorMax.X, 3);
        Assert.Equal(400, fill.rect.width, 2);
        // A value set from code is held to the range as well.
        slider.value = 42;
        Assert.Equal(10, slider.value);
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right or the top. A quarter of
    /// 200 is 50, so from the right it starts at 640 - 50 = 590.
    /// </summary>
    [Theory]
    // method, origin, amount -> drawn rect (x, y, w, h) in screen units for a 200x100 image at (440, 910)
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 440f, 910f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 590f, 910f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 440f, 910f, 200f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 440f, 960f, 200f, 50f)]
    public void LinearFillDrawsTheFilledShare(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var img = UiKit.Rect("Bar", canvas.transform, Vector2.Zero, new Vector2(200, 100)).gameObject.AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        var dev = new RecordingDevice();
        img.DrawGraphic(dev, 1);
        // Exactly one rectangle may be drawn; an unfilled background piece would fail here.
        var (pos, size, _) = Assert.Single(dev.Rects);
        Assert.Equal(new Vector2(x, y), pos);
        Assert.Equal(new Vector2(w, h), size);
    }

    [Theory]
    // a 100 x 200 rounded image at the canvas centre (540, 960), quarter-turned: one rounded box, its sides swapped
    [InlineData(90f, 200f, 100f)]
    [InlineData(-90f, 200f, 100f)]
    [InlineData(180f, 100f, 200f)]
    public void AQuarterTurnedRoundedImageIsOneRoundedBox(float angle, float w, float h)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("Tile", canvas.transform, Vector2.Zero, new Vector2(100, 200));
        var img = rt.gameObject.AddComponent<Image>();
        img.cornerRadius = 20;
        rt.localAngle = angle;
        var dev = new RecordingDevice();
        img.DrawGraphic(dev, 1);
        var (pos, size, _) = Assert.Single(dev.Rects);
        Assert.Equal(new Vector2(w, h), size);
        // The turn is about the centre, so the box stays centred on (540, 960). At 90 degrees it
        // starts at 540 - 100 = 440 and 960 - 50 = 910.
        Assert.Equal(540 - w / 2, pos.X, 3);
        Assert.Equal(960 - h / 2, pos.Y, 3);
        // The list shows one box; the call count also rules out other shapes drawn beside it.
        Assert.Equal(1, dev.Calls);
    }

    [Fact]
    public void ARoundDotTurnedByAnyAngleIsOneCircle()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("Dot", canvas.transform, new Vector2(30, 0), new Vector2(24, 24));
        var img = rt.gameObject.AddComponent<Image>();
        // Half of the side of 24, so the image is a full circle and turning it changes nothing
        // that can be seen.
        img.cornerRadius = 12;
        rt.localAngle = 45;
        var dev = new RecordingDevice();
        img.DrawGraphic(dev, 1);
        var (centre, radius) = Assert.Single(dev.Circles);
        Assert.Equal(570, centre.X, 3);
        Assert.Equal(960, centre.Y, 3);
        Assert.Equal(12, radius, 3);
        Assert.Equal(1, dev.Calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]   // the "coming soon" wobble
    [InlineData(-30f)]
    [InlineData(90f)]
    public void ARoundedPanelKeepsItsRoundCornersAtAnyAngleAndCoversEachPointOnce(float angle)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        const float w = 200, h = 120, radius = 40;
        var rt = UiKit.Rect("Badge", canvas.transform, Vector2.Zero, new Vector2(w, h));
        rt.localAngle = angle;
        var img = rt.gameObject.AddComponent<Image>();
        img.cornerRadius = radius;
        var dev = new CoverageDevice();
        img.DrawGraphic(dev, 1);

        var centre = rt.ScreenCenter;
        float rad = angle * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        // Turns a point given relative to the panel's centre into a screen point, with the same
        // angle as the panel, so that the checks below can be written for an upright panel.
        Vector2 At(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
        // The panel's own corner lies outside the rounding; just inside the arc, and anywhere in the middle, it is filled.
        float diagonal = radius * (1 - 1 / MathF.Sqrt(2));
        foreach (var (sx, sy) in new[] { (1, 1), (-1, 1), (-1, -1), (1, -1) })
        {
            Assert.Equal(0, dev.CoverAt(At(sx * (w / 2 - 2), sy * (h / 2 - 2))));
            Assert.Equal(0, dev.CoverAt(At(sx * (w / 2 - diagonal + 3), sy * (h / 2 - diagonal + 3))));
            Assert.Equal(1, dev.CoverAt(At(sx * (w / 2 - diagonal - 3), sy * (h / 2 - diagonal - 3))));
            // One unit inside the middle of each side must be filled, so the rounding doesn't eat
            // into the straight edges.
            Assert.Equal(1, dev.CoverAt(At(sx * (w / 2 - 1), 0)));
            Assert.Equal(1, dev.CoverAt(At(0, sy * (h / 2 - 1))));
        }
        // No two pieces overlap anywhere, so a see-through colour is even all over.
        for (float x = -w / 2 + 0.5f; x < w / 2; x += 7)
            for (float y = -h / 2 + 0.5f; y < h / 2; y += 7)
                Assert.InRange(dev.CoverAt(At(x, y)), 0, 1);
    }

    /// <summary>
    /// The fan turns about the centre, and its outline bends at each corner it passes, so there is
    /// one triangle more than corners. A corner comes at 1/8, 3/8, 5/8 and 7/8 of a turn; 0.6 is
    /// still short of 5/8 and so has the same counts as 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, 1)]   // a quarter from the bottom, clockwise: centre, bottom middle, bottom-left corner, left middle
    [InlineData(0.5f, 3, 2)]
    [InlineData(0.6f, 3, 2)]
    [InlineData(0.75f, 4, 3)]
    public void RadialFillIsAFanOfTriangles(float amount, int triangles, int cornersInside)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var img = UiKit.Rect("Timer", canvas.transform, Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillAmount = amount;
        var dev = new RecordingDevice();
        img.DrawGraphic(dev, 1);
        Assert.Equal(triangles, dev.Triangles.Count);
        var r = new Rect(-100, -100, 200, 200);
        int inside = 0;
        // The probes lie one unit in from the corners, on the diagonals. The last two arguments
        // match the image's default origin and clockwise direction.
        foreach (var corner in new[] { new Vector2(-99, -99), new Vector2(-99, 99), new Vector2(99, 99), new Vector2(99, -99) })
            if (RadialFill.Covers(r, corner, amount, 0, true)) inside++;
        Assert.Equal(cornersInside, inside);
        // At whole eighths of a turn the swept area of a square is the same share of it.
        float area = dev.Triangles.Sum(t => MathF.Abs((t.b.X - t.a.X) * (t.c.Y - t.a.Y) - (t.c.X - t.a.X) * (t.b.Y - t.a.Y)) / 2);
        // A quarter gives 10000 of 40000. At 0.6 the last triangle covers 36 degrees, about 3633,
        // so the area is near 23633 rather than 24000, and only a range is checked.
        if (MathF.Abs(amount * 8 - MathF.Round(amount * 8)) < 1e-4f) Assert.Equal(200 * 200 * amount, area, 0);
        else Assert.InRange(area, 200 * 200 * 0.5f, 200 * 200 * 0.75f);
        img.fillAmount = 0;
        // The device keeps adding to its lists, so the earlier triangles must go before the empty
        // fill is drawn.
        dev.Triangles.Clear();
        img.DrawGraphic(dev, 1);
        Assert.Empty(dev.Triangles);
    }

    [Fact]
    public void GroupAlphaFadesGraphicsAndHiddenBranchesAreSkipped()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var panel = UiKit.Rect("Panel", canvas.transform, Vector2.Zero, new Vector2(300, 300));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        var img = UiKit.Rect("Img", panel, Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Image>();
        img.color = new Color(1, 0, 0, 0.8f);
        host.Step();
        var dev = ((HeadlessBackend)host.Backend).Device;
        int before = dev.DrawCalls;
        // This is the alpha handed down by the groups above; the image's own 0.8 is not part of
        // it.
        Assert.Equal(0.5f, CanvasGroup.InheritedAlpha(img.transform), 3);
        group.alpha = 0;
        host.Step();
        Assert.Equal(before, dev.DrawCalls); // nothing drawn under an invisible group
    }
}
