using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games;

/// <summary>The tutorial's dragging hand: down at the start, sliding with the finger down, up at the end, on unscaled time.</summary>
public class TutorialHandTests
{
    [Theory]
    // seconds into the loop: where the fingertip is (0 = from, 1 = to), whether the finger is down
    [InlineData(0.35f, 0f, true)]
    [InlineData(1.75f, 1f, true)]
    [InlineData(2.3f, 1f, false)]
    [InlineData(3.25f, 0f, false)]
    public void TheHandPressesSlidesWithTheFingerDownAndLifts(float seconds, float along, bool down)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiBuilder.ScreenCanvas("C").rectTransform;
        var panel = UiBuilder.Rect(canvas, "P", Vector2.Zero, new Vector2(800, 800));
        Vector2 from = new(-200, 50), to = new(250, 50);
        var hand = TutorialHand.AddDrag<TutorialHandScript>(panel, 200, from, to);
        host.Step();
        // Help holds game time; the hand still shows what to do.
        GamePause.Hold(this);
        host.RunFor(seconds);
        var at = ((RectTransform)hand.transform).anchoredPosition;
        Assert.Equal(Vector2.Lerp(from, to, along).X, at.X, 0);
        Assert.Equal(50, at.Y, 0);
        Assert.Same(down ? hand.HandDownSprite : hand.HandUpSprite, hand.Hand!.sprite);
        GamePause.Release(this);
    }

    [Theory]
    // seconds into the loop of a drag through three stops (0.4 s press, 0.9 s legs, 0.3 s rests, 1.2 s back):
    // where the fingertip is and whether the finger is down
    [InlineData(0.1f, 0, 0, false)]
    [InlineData(0.3f, 0, 0, true)]
    [InlineData(0.85f, 0.5f, 0, true)]    // halfway along the first leg
    [InlineData(1.4f, 1, 0, true)]        // resting at the second stop
    [InlineData(2.6f, 1, 1, true)]        // at the last stop, the finger still down
    [InlineData(2.75f, 1, 1, false)]      // lifted halfway through the last rest
    [InlineData(3.4f, 0.5f, 0.5f, false)] // halfway back to the start
    public void ADragThroughSeveralStopsRestsAtEachAndLiftsAtTheLast(float seconds, float x, float y, bool down)
    {
        var stops = new[] { Vector2.Zero, new Vector2(1, 0), new Vector2(1, 1) };
        Assert.Equal(4f, TutorialHand.ThroughLoop(stops.Length), 3);
        var at = TutorialHand.ThroughAt(stops, seconds, out bool pressed);
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
        Assert.Equal(down, pressed);
    }

    [Theory]
    // seconds into the loop of a drag through three stops that waits 1.5 s first: where the hand is and whether the finger is down
    [InlineData(0.6f, 0, 0, false)]       // waiting at the first stop, finger up
    [InlineData(1.9f, 0, 0, true)]        // the press, 1.5 s late
    [InlineData(2.35f, 200, 0, true)]     // halfway along the first leg
    [InlineData(4.1f, 400, 400, true)]    // at the last stop, the finger still down
    [InlineData(4.3f, 400, 400, false)]   // lifted
    [InlineData(5.6f, 0, 0, false)]       // the next loop waits again at the first stop
    public void ADragThroughStopsMayWaitAtTheFirstStopBeforeItPresses(float seconds, float x, float y, bool down)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiBuilder.ScreenCanvas("C").rectTransform;
        var panel = UiBuilder.Rect(canvas, "P", Vector2.Zero, new Vector2(800, 800));
        var stops = new[] { Vector2.Zero, new Vector2(400, 0), new Vector2(400, 400) };
        var hand = TutorialHand.AddDragThrough<TutorialHandScript>(panel, 200, 1.5f, stops);
        host.Step();
        GamePause.Hold(this);
        host.RunFor(seconds);
        var at = ((RectTransform)hand.transform).anchoredPosition;
        Assert.Equal((x, y), (MathF.Round(at.X / 10) * 10, MathF.Round(at.Y / 10) * 10));
        Assert.Same(down ? hand.HandDownSprite : hand.HandUpSprite, hand.Hand!.sprite);
        GamePause.Release(this);
    }

    [Theory]
    // a half-clear red over opaque blue, then opaque green over both where the last shape reaches
    [InlineData(2f, 2f, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(6f, 6f, 0f, 0f, 1f, 1f)]
    [InlineData(1f, 6f, 0f, 1f, 0f, 1f)]
    [InlineData(7.5f, 0.5f, 0f, 0f, 0f, 0f)]
    public void APainterLaysEachShapeOverTheOnesBefore(float x, float y, float r, float g, float b, float a)
    {
        var p = new PixelPainter(8, 8)
            .Circle(4, 4, 4, new Color(0, 0, 1))
            .RoundedRect(2, 2, 3, 3, 0.5f, new Color(1, 0, 0, 0.5f))
            .Fill(new Color(0, 1, 0), (px, py) => px < 2 && py > 5);
        var c = p.ColourAt(x, y);
        Assert.Equal((r, g, b, a), (MathF.Round(c.r, 3), MathF.Round(c.g, 3), MathF.Round(c.b, 3), MathF.Round(c.a, 3)));
    }
}
