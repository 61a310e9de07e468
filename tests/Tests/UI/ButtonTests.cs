/*
 * Checks when a button counts a tap as a click, from pointer input down to its click handler. The
 * buttons made by UiKit.MakeButton write their names into one list per test, so the list shows
 * which buttons fired, how often and in what order. Input comes from UiKit.Tap, from single
 * pointer events put in the host's queue, or from a parsed input script. The tests that aim at a
 * screen position step the host once beforehand.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void TapClicksTheButton()
    {
        using var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var canvas = UiKit.MakeCanvas();
        var b = UiKit.MakeButton("Play", canvas.transform, Vector2.Zero, new Vector2(300, 120), clicks);
        host.Step();
        UiKit.Tap(host, UiKit.Center(b));
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void ReleasedOutsideDoesNotClick()
    {
        using var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var canvas = UiKit.MakeCanvas();
        var b = UiKit.MakeButton("Play", canvas.transform, Vector2.Zero, new Vector2(300, 120), clicks);
        host.Step();
        var c = UiKit.Center(b);
        // Down, move and up get a frame each, so the tint can be read between them. The move of
        // 400 goes well past the button's half-width of 150.
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, c));
        host.Step();
        Assert.NotEqual(Color.white, b.targetGraphic!.tintColor); // pressed look
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, c + new Vector2(400, 0)));
        host.Step();
        Assert.Equal(Color.white, b.targetGraphic!.tintColor); // left the button: back to normal
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, c + new Vector2(400, 0)));
        host.Step();
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(false, true)]  // blocks input: the pointer passes through
    [InlineData(true, false)]  // not interactable
    public void ButtonUnderAGroupThatBlocksInputGetsNoClick(bool blocksRaycasts, bool interactable)
    {
        using var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var canvas = UiKit.MakeCanvas();
        // This button hangs from the canvas, outside the group. Its click proves that taps still
        // arrive, so the silence of the locked button is the group's doing.
        var open = UiKit.MakeButton("Open", canvas.transform, new Vector2(0, 300), new Vector2(300, 120), clicks);
        var panel = UiKit.Rect("Panel", canvas.transform, Vector2.Zero, new Vector2(1080, 400));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = blocksRaycasts;
        group.interactable = interactable;
        var locked = UiKit.MakeButton("Locked", panel, Vector2.Zero, new Vector2(300, 120), clicks);
        host.Step();
        UiKit.Tap(host, UiKit.Center(locked));
        UiKit.Tap(host, UiKit.Center(open));
        Assert.Equal(new[] { "Open" }, clicks);
    }

    [Fact]
    public void NotInteractableButtonIgnoresTapsAndTopCanvasWins()
    {
        using var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var back = UiKit.MakeCanvas("Back", 0);
        var front = UiKit.MakeCanvas("Front", 5);
        UiKit.MakeButton("Under", back.transform, Vector2.Zero, new Vector2(300, 120), clicks);
        var over = UiKit.MakeButton("Over", front.transform, Vector2.Zero, new Vector2(300, 120), clicks);
        host.Step();
        var c = UiKit.Center(over);
        UiKit.Tap(host, c);
        // The second tap must add nothing: the disabled button does not fire, and it still covers
        // the one on the lower canvas, so the tap does not fall through to "Under". The single
        // "Over" in the list checks both taps.
        over.interactable = false;
        UiKit.Tap(host, c);
        Assert.Equal(new[] { "Over" }, clicks);
    }

    [Fact]
    public void ScriptTapsAButtonByPath()
    {
        using var host = EngineHost.CreateHeadless();
        var clicks = new List<string>();
        var canvas = UiKit.MakeCanvas();
        UiKit.MakeButton("Play", canvas.transform, new Vector2(200, -300), new Vector2(300, 120), clicks);
        host.Script = InputScript.Parse("tap Canvas/Play");
        // Half a second of frames leaves the script time to find the button by its path and to
        // play the whole tap.
        host.RunFor(0.5f);
        Assert.Equal(new[] { "Play" }, clicks);
    }
}
