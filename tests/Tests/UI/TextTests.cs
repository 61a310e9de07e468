/*
 * Tests line breaking, best-fit sizing and colour tags of the text component. MakeText puts one
 * label on a fresh canvas; the tests then set options on it and read the resulting lines, sizes or
 * drawn pieces directly, without running a frame. Widths are taken from the default font's own
 * measurements rather than written as numbers, so the tests don't depend on the glyph widths. The
 * headless engine has to be created first, because the tests use the default font and build
 * objects right after it.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

public class TextTests
{
    private static Text MakeText(string s, float width, float height, int size = 40)
    {
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("Label", canvas.transform, Vector2.Zero, new Vector2(width, height));
        var t = rt.gameObject.AddComponent<Text>();
        t.fontSize = size;
        t.text = s;
        return t;
    }

    [Fact]
    public void WrapsAtSpacesWithinTheWidth()
    {
        using var host = EngineHost.CreateHeadless();
        var f = Font.Default!;
        // Wide enough for either half but not for both, so the only possible break is the space
        // after the first two words. The 2 is slack for rounding.
        float w = MathF.Max(f.Measure("Hola niños", 40, 0), f.Measure("¿jugamos hoy?", 40, 0)) + 2;
        var t = MakeText("Hola niños ¿jugamos hoy?", w, 400);
        Assert.Equal(2, t.lineCount);
        Assert.Equal("Hola niños", t.GetLine(0));
        Assert.Equal("¿jugamos hoy?", t.GetLine(1));
        // Two lines at size 40, so a line is as high as the font size.
        Assert.Equal(80, t.preferredHeight, 3);
    }

    [Fact]
    public void KeepsExplicitLineBreaksAndOverflowsWhenAsked()
    {
        using var host = EngineHost.CreateHeadless();
        var t = MakeText("first line that is long\nsecond", 50, 400);
        // At a width of 50 the first line would wrap; with overflow the newline is the one break
        // left, and the preferred width is that of the longest line.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(2, t.lineCount);
        Assert.Equal("first line that is long", t.GetLine(0));
        Assert.Equal(Font.Default!.Measure("first line that is long", 40, 0), t.preferredWidth, 3);
    }

    [Theory]
    [InlineData("Great job!", 2000f, 100f, 80)]   // wide and tall enough: the maximum
    [InlineData("Great job!", 2000f, 30f, 30)]    // height limits the size
    [InlineData("Great job!", 1f, 1000f, 20)]     // nothing fits: the minimum
    public void BestFitPicksTheLargestSizeThatFits(string s, float w, float h, int expected)
    {
        using var host = EngineHost.CreateHeadless();
        var t = MakeText(s, w, h);
        // The font size of 40 from MakeText doesn't cap the search: the first row reaches 80. In
        // the second row a height of 30 gives size 30.
        t.resizeTextMinSize = 20;
        t.resizeTextMaxSize = 80;
        t.resizeTextForBestFit = true;
        Assert.Equal(expected, t.renderedFontSize);
    }

    [Fact]
    public void BestFitShrinksALongWordRatherThanBreakIt()
    {
        using var host = EngineHost.CreateHeadless();
        var f = Font.Default!;
        // The word just fits on one line at size 50. The height of 1000 would leave room for
        // larger, broken text, so a result of 50 or 51 on one line shows that whole words limit
        // the size.
        float w = f.Measure("Fantástico", 50, 0) + 1;
        var t = MakeText("Fantástico", w, 1000);
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = 90;
        t.resizeTextForBestFit = true;
        Assert.InRange(t.renderedFontSize, 50, 51);
        Assert.Equal(1, t.lineCount);
    }

    [Fact]
    public void ColourSpansAreTakenOutAndDrawnInTheirColours()
    {
        using var host = EngineHost.CreateHeadless();
        var t = MakeText("Tap the <color=#ff0000ff>red</color> and <color=blue>blue <b>one</b></color>! <unknown>", 2000, 100);
        // Known tags disappear, including the bold pair, while an unknown tag stays as text.
        Assert.Equal("Tap the red and blue one! <unknown>", t.plainText);
        var layout = new TextLayout();
        layout.Parse("a<color=#00ff00>bc</color>d<color=nope>e</color>", true);
        // The colour that can't be read leaves its opening tag in the text, but its closing tag is
        // still removed. The runs are "a", "bc" and the rest.
        Assert.Equal("abcd<color=nope>e", layout.Plain);
        Assert.Equal(3, layout.Runs.Count);
        Assert.False(layout.Runs[0].HasColor);
        Assert.True(layout.Runs[1].HasColor);
        // Positions count in the plain text and End is exclusive: "bc" takes up 1 and 2.
        Assert.Equal((1, 3), (layout.Runs[1].Start, layout.Runs[1].End));
        Assert.Equal(new Color(0, 1, 0, 1), layout.Runs[1].Color);
        var dev = new RecordingDevice();
        t.DrawGraphic(dev, 1f);
        Assert.Contains(dev.Texts, x => x.text == "red" && x.color == new Color(1, 0, 0, 1));
        // The bold tag inside the span does not split it, so the words are drawn as one piece.
        Assert.Contains(dev.Texts, x => x.text == "blue one" && x.color == new Color(0, 0, 1, 1));
    }

    [Fact]
    public void PlainTextIsLeftAloneWithoutRichText()
    {
        using var host = EngineHost.CreateHeadless();
        var t = MakeText("<color=red>x</color>", 2000, 100);
        t.supportRichText = false;
        Assert.Equal("<color=red>x</color>", t.plainText);
    }
}
