/*
 * Tests a vertical scroll list by dragging, wheeling and moving its scroll bar. MakeList builds
 * the same list for each test: ten rows of 100 in a view 600 high, so the content is 1000 high and
 * can travel 400. The content hangs from the view's top edge, so its anchored y is 0 at the start
 * of the list and 400 at the end, while the normalized position runs the other way, from 1 to 0. A
 * frame must run after building, so that the layout has sized the content before positions are
 * read.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400x600 view at the screen's centre with a column of 10 buttons 100 high.</summary>
    private static (ScrollRect scroll, RectTransform content, List<Button> buttons) MakeList(List<string> clicks)
    {
        var canvas = UiKit.MakeCanvas();
        var view = UiKit.Rect("Scroll", canvas.transform, Vector2.Zero, new Vector2(400, 600));
        view.gameObject.AddComponent<Image>().color = Color.white;
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiKit.Rect("Content", view, Vector2.Zero, new Vector2(0, 0));
        // Stretched across the view's top edge with the pivot on that edge, the content grows
        // downwards as the fitter sets its height, and its anchored y equals the distance
        // scrolled.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var buttons = new List<Button>();
        for (int i = 0; i < 10; i++)
        {
            var b = UiKit.MakeButton("Item" + i, content, Vector2.Zero, new Vector2(400, 100), clicks);
            b.gameObject.AddComponent<LayoutElement>().preferredHeight = 100;
            buttons.Add(b);
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return (scroll, content, buttons);
    }

    [Fact]
    public void DraggingMovesTheContentAndDoesNotClickTheButtonUnderTheFinger()
    {
        using var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var (scroll, content, buttons) = MakeList(clicks);
        host.Step();
        Assert.Equal(1000, content.rect.height);
        Assert.Equal(1, scroll.verticalNormalizedPosition, 3);
        var start = UiKit.Center(buttons[1]);
        // A drag upwards by 200 carries the content along. The press begins on Item1, so an empty
        // click list shows that the drag took the press away from the button.
        UiKit.Drag(host, start, start + new Vector2(0, 200));
        Assert.Empty(clicks);
        Assert.True(content.anchoredPosition.Y >= 199, $"content at {content.anchoredPosition}");
        host.RunFor(2f);
        Assert.InRange(content.anchoredPosition.Y, 200, 400); // glided on, still inside the list
        // A plain tap on a button in the list still clicks it.
        UiKit.Tap(host, UiKit.Center(buttons[5]));
        Assert.Equal(new[] { "Item5" }, clicks);
    }

    [Fact]
    public void OverscrollSpringsBackAndTheMaskStopsHitsOutsideTheView()
    {
        using var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var (scroll, content, buttons) = MakeList(clicks);
        host.Step();
        var start = UiKit.Center(buttons[2]);
        UiKit.Drag(host, start, start - new Vector2(0, 300));
        // At the top of the list a downward drag has nowhere to scroll, so the content follows by
        // less than the finger's 300 and y goes negative.
        Assert.True(content.anchoredPosition.Y < 0 && content.anchoredPosition.Y > -300, $"rubber band {content.anchoredPosition}");
        host.RunFor(1.5f);
        Assert.Equal(0, content.anchoredPosition.Y, 1);
        // Item 8 lies below the view: tapping where it is hits nothing.
        UiKit.Tap(host, UiKit.Center(buttons[8]));
        Assert.Empty(clicks);
    }

    [Fact]
    public void WheelScrollsAndTheScrollBarFollows()
    {
        using var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var (scroll, content, buttons) = MakeList(clicks);
        // The bar is a sibling of the view, so the view's mask does not cut it; it spans x
        // 760..780, to the right of the view's edge at 740.
        var barRt = UiKit.Rect("Bar", scroll.transform.parent!, new Vector2(230, 0), new Vector2(20, 600));
        barRt.gameObject.AddComponent<Image>();
        var handle = UiKit.Rect("Handle", barRt, Vector2.Zero, Vector2.Zero);
        handle.gameObject.AddComponent<Image>();
        var bar = barRt.gameObject.AddComponent<Scrollbar>();
        bar.handleRect = handle;
        scroll.verticalScrollbar = bar;
        host.Step();
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);
        var middle = UiKit.Center(scroll);
        host.InputState.Enqueue(new InputEvent(InputEventKind.Wheel, middle, Wheel: -2));
        host.Step();
        // Two notches give 160, that is 80 a notch. The handle's size is the visible share, 600 /
        // 1000, and the bar's value is 1 - 160 / 400, which happens to be 0.6 as well.
        Assert.Equal(160, content.anchoredPosition.Y, 1);
        Assert.Equal(0.6f, bar.size, 3);
        Assert.Equal(1 - 160f / 400f, bar.value, 3);
        Assert.NotEmpty(seen);
        // Wheeling far past the end stops at the end.
        host.InputState.Enqueue(new InputEvent(InputEventKind.Wheel, middle, Wheel: -50));
        host.Step();
        Assert.Equal(400, content.anchoredPosition.Y, 1);
        Assert.Equal(0, scroll.verticalNormalizedPosition, 3);
        // Moving the bar moves the list.
        bar.value = 1;
        Assert.Equal(0, content.anchoredPosition.Y, 1);
    }
}
