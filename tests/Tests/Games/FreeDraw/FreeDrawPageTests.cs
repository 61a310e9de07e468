using Mindsprout.Games.FreeDraw;
using Sprout;

namespace Mindsprout.Tests.Games.FreeDraw;

public class FreeDrawPageTests
{
    // The page is drawn with one look a pixel and softened edges: every pixel must still be nearer the pen's colour
    // exactly where the drawing's outline passes through the pixel's middle, the right way up and at the right scale.
    [Theory]
    [InlineData(130, 160)]
    [InlineData(520, 640)]
    public void EachPixelTakesThePensColourWhereTheOutlinePassesThroughItsMiddleWithSoftEdges(int width, int height)
    {
        var px = FD_Picture.PagePixels(width, height);
        Color ink = FD_Picture.Page(-0.1f, -0.65f); // on the ground line
        Color32 line = ink, paper = FD_Picture.Page(0, 0.9f);
        Assert.NotEqual(line, paper);
        int wrong = 0, soft = 0, inked = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = px[y * width + x];
                bool onLine = FD_Picture.Page((x + 0.5f) / width * 2 - 1, (y + 0.5f) / height * 2 - 1).Equals(ink);
                int toLine = Math.Abs(p.r - line.r), toPaper = Math.Abs(p.r - paper.r);
                if (onLine != toLine < toPaper) wrong++;
                if (!p.Equals(line) && !p.Equals(paper)) soft++;
                if (onLine) inked++;
            }
        Assert.Equal(0, wrong);
        Assert.True(inked > width * height / 100, $"only {inked} pixels of outline");
        Assert.True(soft > inked / 10, $"{soft} softened pixels along {inked} of outline");
    }
}
