/*
 * Checks the layout groups, the grid and the content size fitter against positions worked out by
 * hand. A test makes a box with Container, fills it with Children, adds and configures the group,
 * then steps the host, which runs the layout. The results are read as screen rectangles, where y
 * grows upwards, so the first row of a group has the highest y. Later steps check that changes
 * cause a new layout and that an unchanged screen causes none.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

public class LayoutTests
{
    /// <summary>A container whose screen rect is (0, 0, w, h).</summary>
    private static RectTransform Container(float w, float h)
    {
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("Box", canvas.transform, Vector2.Zero, new Vector2(w, h));
        // Anchors and pivot at the bottom left put the box's corner on the canvas corner, so the
        // expected numbers in the tests need no offset.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// A negative size means no preference; with both negative the child gets no LayoutElement.
    /// Children start at 50 x 50, which is the size to expect wherever a group leaves them alone.
    /// The list is in sibling order, so its indexes match the layout order.
    /// </summary>
    private static List<RectTransform> Children(RectTransform parent, int n, float prefW = -1, float prefH = -1)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < n; i++)
        {
            var c = UiKit.Rect("Item" + i, parent, Vector2.Zero, new Vector2(50, 50));
            if (prefW >= 0 || prefH >= 0)
            {
                var le = c.gameObject.AddComponent<LayoutElement>();
                le.preferredWidth = prefW;
                le.preferredHeight = prefH;
            }
            list.Add(c);
        }
        return list;
    }

    /// <summary>
    /// The corner decides where child 0 goes, the axis which way the cells fill. With five children
    /// in three columns there are two rows, so from the lower left child 0 is in row 1 and child 3
    /// in row 0. With two fixed columns there are three rows, so from the lower right child 0 lands
    /// in column 1, row 2.
    /// </summary>
    [Theory]
    // corner, axis, constraint, count, child index -> cell column, cell row (from the top-left)
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 3, 0, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 4, 1, 1)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, GridConstraint.Flexible, 0, 0, 2, 0)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, GridConstraint.Flexible, 0, 3, 2, 1)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 0, 0, 1)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 3, 0, 0)]
    [InlineData(GridCorner.LowerRight, GridAxis.Horizontal, GridConstraint.Flexible, 0, 0, 2, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, GridConstraint.Flexible, 0, 3, 1, 0)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, GridConstraint.Flexible, 0, 4, 1, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 2, 3, 1, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 2, 4, 0, 2)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.FixedRowCount, 2, 3, 0, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, GridConstraint.FixedRowCount, 2, 3, 1, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, GridConstraint.FixedRowCount, 2, 4, 2, 0)]
    [InlineData(GridCorner.LowerRight, GridAxis.Vertical, GridConstraint.FixedColumnCount, 2, 0, 1, 2)]
    public void GridPlacesCellsFromItsCorner(GridCorner corner, GridAxis axis, GridConstraint constraint, int count, int index, int col, int row)
    {
        using var host = EngineHost.CreateHeadless();
        // Three cells and two gaps fill the width exactly (3 x 100 + 2 x 10 = 320). In height
        // three rows also fit, as four would need 430, so a flexible vertical grid starts a new
        // column at child 3.
        var box = Container(320, 400);
        var items = Children(box, 5);
        var grid = box.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = constraint;
        // The flexible rows pass 0, which leaves the grid's own count untouched.
        if (count > 0) grid.constraintCount = count;
        host.Step();
        // Rows count down from the top while screen y goes up: column 1, row 1 is at x = 110 and y
        // = 400 - 110 - 100 = 190.
        Assert.Equal(new Rect(col * 110, 400 - row * 110 - 100, 100, 100), items[index].ScreenRect);
    }

    [Fact]
    public void GridAlignsItsBlockAndHonoursPadding()
    {
        using var host = EngineHost.CreateHeadless();
        var box = Container(340, 400);
        var items = Children(box, 5);
        var grid = box.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.padding = new RectOffset(20, 0, 0, 0);
        grid.childAlignment = TextAnchor.MiddleCenter;
        host.Step();
        // three columns of 320 in 340 - 20 of padding; two rows of 210 centred in 400
        Assert.Equal(new Rect(20, 205, 100, 100), items[0].ScreenRect);
        // Child 4 is in the second column of the second row: x = 20 + 110, and y = (400 - 210) / 2
        // = 95, the bottom of the centred block.
        Assert.Equal(new Rect(130, 95, 100, 100), items[4].ScreenRect);
        Assert.Equal(210, grid.preferredHeight);
    }

    /// <summary>
    /// Padding leaves 560 of the 600, and the children with their gaps take 320, so 240 is free.
    /// Centring moves the row by 120 (20 + 120 = 140) and right alignment by 240 (260). With forced
    /// expansion each child gains 80, giving a width of 180 and a step of 190.
    /// </summary>
    [Theory]
    // alignment, force expand width -> x of the three children, and their width
    [InlineData(TextAnchor.UpperLeft, false, 20f, 130f, 240f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, false, 140f, 250f, 360f, 100f)]
    [InlineData(TextAnchor.LowerRight, false, 260f, 370f, 480f, 100f)]
    [InlineData(TextAnchor.UpperLeft, true, 20f, 210f, 400f, 180f)]
    public void HorizontalGroupPlacesChildrenInARow(TextAnchor align, bool expand, float x0, float x1, float x2, float w)
    {
        using var host = EngineHost.CreateHeadless();
        var box = Container(600, 100);
        var items = Children(box, 3, prefW: 100);
        var g = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        g.padding = new RectOffset(20, 20, 5, 5);
        g.spacing = 10;
        g.childAlignment = align;
        g.childForceExpandWidth = expand;
        g.childForceExpandHeight = true;
        host.Step();
        Assert.Equal(new[] { x0, x1, x2 }, items.Select(i => i.ScreenRect.x).ToArray());
        Assert.All(items, i => Assert.Equal(w, i.rect.width));
        // The children state no preferred height; the 90 is the box height less 5 of padding above
        // and below.
        Assert.All(items, i => Assert.Equal(new Vector2(5, 90), new Vector2(i.ScreenRect.y, i.rect.height)));
        // Three children of 100, two gaps of 10 and 40 of padding; the forced expansion does not
        // count towards it.
        Assert.Equal(360, g.preferredWidth);
    }

    /// <summary>
    /// From the top, 500 - 10 = 490, and the next child is 60 + 10 lower. From the bottom, 20 of
    /// padding plus a block of 130 gives 150. In the centred row the group does not control the
    /// height, so the children keep 50 despite their preferred 60: the block is 110, 360 of 470 is
    /// free, and the top is 490 - 180 = 310.
    /// </summary>
    [Theory]
    // alignment, control height -> top of the first and second child (screen y max), and their height
    [InlineData(TextAnchor.UpperLeft, true, 490f, 420f, 60f)]
    [InlineData(TextAnchor.LowerLeft, true, 150f, 80f, 60f)]
    [InlineData(TextAnchor.MiddleCenter, false, 310f, 250f, 50f)]
    public void VerticalGroupStacksChildrenDownwards(TextAnchor align, bool control, float top0, float top1, float h)
    {
        using var host = EngineHost.CreateHeadless();
        var box = Container(300, 500);
        var items = Children(box, 2, prefH: 60);
        var g = box.gameObject.AddComponent<VerticalLayoutGroup>();
        g.padding = new RectOffset(0, 0, 10, 20);
        g.spacing = 10;
        g.childAlignment = align;
        g.childForceExpandHeight = false;
        g.childForceExpandWidth = false;
        g.childControlHeight = control;
        g.childControlWidth = false;
        host.Step();
        Assert.Equal(top0, items[0].ScreenRect.yMax);
        Assert.Equal(top1, items[1].ScreenRect.yMax);
        Assert.All(items, i => Assert.Equal(h, i.rect.height));
        Assert.All(items, i => Assert.Equal(50, i.rect.width)); // width left alone
    }

    [Fact]
    public void IgnoredAndInactiveChildrenAreLeftOutAndChangesRelayout()
    {
        using var host = EngineHost.CreateHeadless();
        var box = Container(600, 100);
        var items = Children(box, 3, prefW: 100);
        var g = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        g.childForceExpandWidth = false;
        // An ignored child takes no place, so the second child moves to x = 0.
        items[0].GetComponent<LayoutElement>()!.ignoreLayout = true;
        host.Step();
        Assert.Equal(0, items[1].ScreenRect.x);
        Assert.Equal(100, items[2].ScreenRect.x);
        items[1].gameObject.SetActive(false);
        // The relayout is asked for by hand here, so the next step does not depend on SetActive to
        // trigger it.
        LayoutRebuilder.MarkLayoutForRebuild(box);
        host.Step();
        Assert.Equal(0, items[2].ScreenRect.x);
    }

    [Fact]
    public void ContentSizeFitterGrowsAroundAGroupOfTexts()
    {
        using var host = EngineHost.CreateHeadless();
        var box = Container(400, 10);
        var g = box.gameObject.AddComponent<VerticalLayoutGroup>();
        g.childForceExpandHeight = false;
        g.spacing = 10;
        g.padding = new RectOffset(0, 0, 5, 5);
        var fit = box.gameObject.AddComponent<ContentSizeFitter>();
        fit.verticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 3; i++)
        {
            // The texts start with no size, so the group has to size them, and the fitter then
            // takes its height from the group.
            var t = UiKit.Rect("T" + i, box, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
            t.fontSize = 40;
            t.text = "Line " + i;
        }
        host.Step();
        // Three lines of 40, two gaps of 10 and 5 of padding at top and bottom: 150.
        Assert.Equal(3 * 40 + 2 * 10 + 10, box.rect.height);
        var last = box.GetChild(2).GetComponent<Text>()!;
        // Nothing marks the layout here: the new text itself must set off the pass that reaches
        // the group and the fitter.
        last.text = "A much longer line that surely wraps over more than one line of this box";
        host.Step();
        // One more wrapped line adds 40, so the height must pass 150 + 39; the bound leaves one
        // unit of tolerance.
        Assert.True(box.rect.height > 3 * 40 + 2 * 10 + 10 + 39, $"height {box.rect.height}");
    }

    [Fact]
    public void StillScreensDoNoLayoutWork()
    {
        using var host = EngineHost.CreateHeadless();
        var box = Container(600, 100);
        Children(box, 3, prefW: 100);
        box.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Two frames let the first layout and drawing settle before the counters are read.
        host.Step();
        host.Step();
        int v = UISystem.LayoutVersion;
        int drawn = host.FramesDrawn;
        // The frames still run, but none may lay out or draw. A component that marks itself
        // changed on every frame would break this.
        host.RunFrames(5);
        Assert.Equal(v, UISystem.LayoutVersion);
        Assert.Equal(drawn, host.FramesDrawn);
    }
}
