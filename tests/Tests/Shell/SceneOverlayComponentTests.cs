/*
 * Runs three small scene components in a headless engine: a scrolling background, an on-screen
 * debug text and a character that makes room for a second row of answers. Each test builds its
 * objects on a UiKit canvas, adds the component and steps the host, so the component does its work
 * inside engine frames. The results are then read from what it drives: uvRect, text or
 * anchoredPosition.
 */
using System.Numerics;
using Mindsprout.Shell.Components;
using Mindsprout.Tests.UI;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Shell;

public class SceneOverlayComponentTests
{
    /// <summary>
    /// The expected x is speed times time with whole turns dropped: 1 x 2.5 = 2.5 gives 0.5. The
    /// starting x of 0.3 is replaced, not added to, or the first row would end at 0.05 instead of
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, 0.75f)]
    [InlineData(0.25f, 3f, 0.75f)]
    [InlineData(1f, 2.5f, 0.5f)]
    [InlineData(1.5f, 1f, 0.5f)]
    public void TheBackgroundScrollsSidewaysAndWrapsKeepingItsHeight(float speed, float seconds, float expectedX)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var raw = UiKit.Rect("Clouds", canvas.transform, Vector2.Zero, new Vector2(1080, 400)).gameObject.AddComponent<RawImage>();
        raw.uvRect = new Rect(0.3f, 0.2f, 2f, 1f);
        var scroll = raw.gameObject.AddComponent<ScrollBackground>();
        scroll.scrollSpeed = speed;
        host.Step(); // its first frame, at time 0
        // Steps of 0.25 s divide these durations exactly, so the clock lands on the requested
        // time; a new row should use a multiple of 0.25.
        host.RunFor(seconds, 0.25f);
        Assert.Equal(seconds, Time.time, 3);
        Assert.Equal(expectedX, raw.uvRect.x, 3);
        Assert.Equal(0.2f, raw.uvRect.y, 3);
        Assert.Equal(2f, raw.uvRect.width);
        Assert.Equal(new Vector2(0.3f, 0.2f), scroll.savedOffset);
    }

    [Fact]
    public void TheFirstDebugTextServesAndALaterOneRemovesItself()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var first = UiKit.Rect("Debug", canvas.transform, Vector2.Zero, new Vector2(800, 400)).gameObject.AddComponent<Text>();
        var d1 = first.gameObject.AddComponent<DebugText>();
        host.Step();
        var second = UiKit.Rect("Debug2", canvas.transform, Vector2.Zero, new Vector2(800, 400)).gameObject.AddComponent<Text>();
        var d2 = second.gameObject.AddComponent<DebugText>();
        host.Step();
        Assert.Same(d1, DebugText.Instance);
        // The variable still holds what AddComponent returned, so this relies on the engine's
        // equality treating a destroyed component as null.
        Assert.True(d2 == null);
        DebugText.Instance!.AddDebugText("fps 60");
        DebugText.Instance.AddDebugText("ads ready");
        Assert.Equal("\nfps 60\nads ready", first.text);
        DebugText.Instance.Clear();
        Assert.Equal("", first.text);
    }

    /// <summary>
    /// Three children still count as one row and the fourth starts the second. An empty container
    /// also gives the one-row height.
    /// </summary>
    [Theory]
    [InlineData(3, 120f)]
    [InlineData(4, 380f)]
    [InlineData(0, 120f)]
    public void TheVoicedCharacterMovesUpForASecondRow(int answers, float expectedY)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var content = UiKit.Rect("Answers", canvas.transform, Vector2.Zero, new Vector2(900, 400));
        var character = UiKit.Rect("Character", canvas.transform, new Vector2(50, 50), new Vector2(300, 300));
        var setter = character.gameObject.AddComponent<VNPosSetter>();
        setter.rtTransform = character;
        setter.content = content;
        setter.oneRowsY = 120f;
        setter.twoRowsY = 380f;
        for (int i = 0; i < answers; i++) UiKit.Rect("A" + i, content, Vector2.Zero, new Vector2(100, 100));
        host.Step();
        Assert.Equal(new Vector2(0f, expectedY), character.anchoredPosition);
        UiKit.Rect("More", content, Vector2.Zero, new Vector2(100, 100));
        // The child count must be read again after the first placement: 3 + 1 moves the character
        // up, 4 + 1 leaves it up and 0 + 1 leaves it down.
        host.Step();
        Assert.Equal(answers + 1 > 3 ? 380f : 120f, character.anchoredPosition.Y);
    }
}
