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
}
