/*
 * Checks how anchors, pivot, position and size combine into a screen rectangle on a 1080 x 1920
 * canvas whose y axis points up. Each test starts a headless engine first, builds rectangles
 * through UiKit, changes their layout properties and compares the result with numbers worked out
 * by hand. Most read the rectangle straight after setting it, without running a frame, so they
 * also rely on the values being worked out on demand.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The size is the span between the anchors plus sizeDelta, and the pivot is the point that
    /// anchoredPosition moves. In the fourth row the anchors span the canvas, so -40 and -60 leave
    /// 1040 x 1860. In the last row the top edge is at 1920 - 100 = 1820, and a height of 200 puts
    /// the bottom at 1620.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect (x, y, w, h) in a 1080x1920 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 490f, 935f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 970f, 1850f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 20f, 30f, 1040f, 1860f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -100f, 0f, 200f, 0f, 1620f, 1080f, 200f)]
    public void AnchorsPlaceTheRectangle(float aminX, float aminY, float amaxX, float amaxY, float pX, float pY,
        float posX, float posY, float sdX, float sdY, float x, float y, float w, float h)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("R", canvas.transform, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = new Vector2(aminX, aminY);
        rt.anchorMax = new Vector2(amaxX, amaxY);
        rt.pivot = new Vector2(pX, pY);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sdX, sdY);
        host.Step();
        var r = rt.ScreenRect;
        Assert.Equal(new Rect(x, y, w, h), Round(r));
        Assert.Equal(new Vector2(w, h), rt.rect.size);
    }

    [Fact]
    public void OffsetsMoveTheEdges()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("R", canvas.transform, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // With the anchors on the canvas corners the offsets are distances from its edges: the
        // right edge is at 1080 - 30 = 1050 and the top at 1920 - 40 = 1880, which leaves 1040 x
        // 1860.
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new Rect(10, 20, 1040, 1860), Round(rt.ScreenRect));
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
    }

    [Fact]
    public void ChildrenFollowTheirParentsSizeAndSetLocalPositionMovesTheAnchoredPosition()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var panel = UiKit.Rect("Panel", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        var child = UiKit.Rect("Child", panel, Vector2.Zero, Vector2.Zero);
        // The child takes the right half and the lower half of the panel, so with a zero sizeDelta
        // its size is purely a share of the parent's.
        child.anchorMin = new Vector2(0.5f, 0);
        child.anchorMax = new Vector2(1, 0.5f);
        Assert.Equal(new Vector2(200, 200), child.rect.size);
        panel.sizeDelta = new Vector2(800, 200);
        Assert.Equal(new Vector2(400, 100), child.rect.size);
        // The resized panel covers x 140..940 and y 860..1060, so its right half starts at 540 and
        // its bottom is 860.
        Assert.Equal(new Rect(540, 860, 400, 100), Round(child.ScreenRect));

        child.localPosition = child.localPosition + new Vector3(5, 7, 0);
        Assert.Equal(new Vector2(5, 7), child.anchoredPosition);

        // The anchors alone give a width of 400, so sizeDelta has to take up the difference for
        // the width to be 100.
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        Assert.Equal(100, child.rect.width);
    }

    [Fact]
    public void ParentEdgeInsetAndScreenCentreForScripts()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("Top", canvas.transform, Vector2.Zero, Vector2.Zero);
        // The two calls set one axis each and must not disturb the other. Top: 1920 - 100 - 200 =
        // 1620 is the lower edge.
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 100, 200);
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 40, 300);
        Assert.Equal(new Rect(40, 1620, 300, 200), Round(rt.ScreenRect));
        // Takes the first resolver that knows this object; the point expected is the rectangle's
        // centre, 40 + 150 and 1620 + 100.
        var p = InputScript.PositionResolvers.Select(r => r(rt.gameObject)).First(v => v != null);
        Assert.Equal(new Vector2(190, 1720), p!.Value);
    }

    [Fact]
    public void WorldCornersAreCanvasUnits()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("R", canvas.transform, new Vector2(100, 0), new Vector2(200, 100));
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Index 0 is the bottom-left corner and 2 the top-right. The centre is (640, 960), so the
        // corners are 100 and 50 away from it.
        Assert.Equal(new Vector3(540, 910, 0), corners[0]);
        Assert.Equal(new Vector3(740, 1010, 0), corners[2]);
    }

    /// <summary>
    /// Rounds to two decimals so that small float errors don't break the exact comparison of
    /// rectangles.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2));
}
