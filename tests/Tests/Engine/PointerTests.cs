/*
 * Tests how presses, moves and releases become events on game objects. Host builds a camera with a
 * known scale, Screen turns world positions into input positions, and Send queues one event and
 * steps the host so that it is handled before the next. Pads write what they receive into _log,
 * and the tests compare that journal, often as a whole, so both missing and extra events fail.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Engine;

public class PointerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case starts with an empty
    /// journal.
    /// </summary>
    private readonly List<string> _log = new();

    // Camera at the origin with size 8: 120 screen units per world unit, world (0,0) at screen (540, 960).
    private static Vector2 Screen(float x, float y) => new(540 + 120 * x, 960 + 120 * y);

    private static EngineHost Host()
    {
        var host = EngineHost.CreateHeadless();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 8;
        return host;
    }

    /// <summary>
    /// One event per step keeps the sequence exact: the move is handled in a frame of its own and
    /// not together with the press or the release.
    /// </summary>
    private static void Send(EngineHost host, InputEventKind kind, Vector2 p)
    {
        host.InputState.Enqueue(new InputEvent(kind, p));
        host.Step();
    }

    private static void Tap(EngineHost host, Vector2 p)
    {
        Send(host, InputEventKind.PointerDown, p);
        Send(host, InputEventKind.PointerUp, p);
    }

    /// <summary>
    /// Both pads cover the same spot, so only priority and hierarchy order can decide. In the last
    /// row B wins with 5 against 0 although A was moved after it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "B")] // same priority: later in the hierarchy is on top
    [InlineData(0, 0, true, "A")]  // A moved after B
    [InlineData(5, 0, false, "A")] // priority beats hierarchy order
    [InlineData(0, 5, true, "B")]
    public void ThePressGoesToTheTopmostByPriorityThenHierarchyOrder(int prioA, int prioB, bool aLast, string top)
    {
        using var host = Host();
        var a = Pad.Make("A", 0, 0, _log, prioA);
        Pad.Make("B", 0, 0, _log, prioB);
        if (aLast) a.transform.SetAsLastSibling();
        // Steps once after the pads are made and reordered, before any input is sent.
        host.Step();
        Tap(host, Screen(0, 0));
        // The full life of a tap: Enter comes with the press, not before it, and Exit follows the
        // release, because a lifted finger is over nothing.
        Assert.Equal(new[] { $"{top}:Enter", $"{top}:Down", $"{top}:Up", $"{top}:Click", $"{top}:MouseUpAsButton", $"{top}:Exit" }, _log);
    }

    [Fact]
    public void ChildrenOrderWithinTheirParent()
    {
        using var host = Host();
        var parent = new GameObject("Parent");
        var first = Pad.Make("First", 0, 0, _log, parent: parent.transform);
        Pad.Make("Second", 0, 0, _log, parent: parent.transform);
        // Second was made later and would be on top; moving First to the end of their parent's
        // children reverses that.
        first.transform.SetAsLastSibling();
        host.Step();
        Tap(host, Screen(0, 0));
        Assert.Contains("First:Click", _log);
        Assert.DoesNotContain("Second:Down", _log);
    }

    [Fact]
    public void ReleasingElsewhereSendsUpToThePressedObjectAndNoClick()
    {
        using var host = Host();
        Pad.Make("A", -2, 0, _log);
        Pad.Make("B", 2, 0, _log);
        host.Step();
        Send(host, InputEventKind.PointerDown, Screen(-2, 0));
        Send(host, InputEventKind.PointerMove, Screen(2, 0));
        Send(host, InputEventKind.PointerUp, Screen(2, 0));
        // The pressed pad keeps the press: A gets the drag and the Up although the finger is over
        // B. B sees only Enter and Exit, and neither gets a Click because press and release were
        // on different pads.
        Assert.Equal(new[]
        {
            "A:Enter", "A:Down",
            "A:Exit", "B:Enter", "A:BeginDrag", "A:Drag",
            "A:Up", "A:EndDrag", "B:Exit",
        }, _log);
    }

    [Fact]
    public void EnterAndExitOnlyHappenWhileTheFingerIsDown()
    {
        using var host = Host();
        Pad.Make("A", 0, 0, _log);
        host.Step();
        Send(host, InputEventKind.PointerMove, Screen(0, 0));
        Send(host, InputEventKind.PointerMove, Screen(4, 4));
        Send(host, InputEventKind.PointerMove, Screen(0, 0));
        Assert.Empty(_log);
        // This press starts on empty space, so sliding over A gives it Enter and Exit but never
        // Down, Drag or Click.
        Send(host, InputEventKind.PointerDown, Screen(4, 4));
        Send(host, InputEventKind.PointerMove, Screen(0, 0));
        Send(host, InputEventKind.PointerMove, Screen(4, 4));
        Send(host, InputEventKind.PointerUp, Screen(4, 4));
        Assert.Equal(new[] { "A:Enter", "A:Exit" }, _log);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(11f, false)]
    [InlineData(13f, true)]
    [InlineData(60f, true)]
    public void ADragBeginsOnlyPastTheThreshold(float distance, bool drags)
    {
        using var host = Host();
        Pad.Make("A", 0, 0, _log);
        host.Step();
        // The cases lie around this threshold of 12 screen units: 11 stays a tap and 13 becomes a
        // drag. Even 60 is only half a world unit, so the release still lands on the pad.
        Assert.Equal(12f, host.Events.DragThreshold);
        var start = Screen(0, 0);
        Send(host, InputEventKind.PointerDown, start);
        Send(host, InputEventKind.PointerMove, start + new Vector2(distance, 0));
        Send(host, InputEventKind.PointerUp, start + new Vector2(distance, 0));
        Assert.Equal(drags, _log.Contains("A:BeginDrag"));
        Assert.Equal(drags, _log.Contains("A:EndDrag"));
        // Released over the pressed object: a click either way (as the engine's UI expects).
        Assert.Contains("A:Click", _log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACancelledPressEndsWithoutAClickAndTheFingerSteersNothingAfterIt(bool dragging)
    {
        using var host = Host();
        Pad.Make("A", 0, 0, _log);
        host.Step();
        var start = Screen(0, 0);
        Send(host, InputEventKind.PointerDown, start);
        // 30 units is past the threshold of 12, so the drag has begun by the time the press is
        // cancelled.
        if (dragging) Send(host, InputEventKind.PointerMove, start + new Vector2(30, 0));
        host.Events.CancelPress();
        // The finger is still down for the input, but this move must not add a second Drag, nor
        // the release over the pad a Click.
        Send(host, InputEventKind.PointerMove, start + new Vector2(60, 0));
        Send(host, InputEventKind.PointerUp, start);
        // Cancelling closes what was opened: Up and Exit in both cases, and EndDrag only where a
        // drag had begun.
        var expected = dragging
            ? new[] { "A:Enter", "A:Down", "A:BeginDrag", "A:Drag", "A:Up", "A:EndDrag", "A:Exit" }
            : new[] { "A:Enter", "A:Down", "A:Up", "A:Exit" };
        Assert.Equal(expected, _log);
        // The next press is a press like any other.
        _log.Clear();
        Tap(host, start);
        Assert.Contains("A:Click", _log);
    }

    [Fact]
    public void AnInactiveOrDisabledTargetIsNotHit()
    {
        using var host = Host();
        var top = Pad.Make("Top", 0, 0, _log);
        // With priority -1 this pad loses to Top for as long as Top can be hit, so a click here
        // shows that the inactive one was passed over.
        Pad.Make("Under", 0, 0, _log, priority: -1);
        host.Step();
        top.gameObject.SetActive(false);
        Tap(host, Screen(0, 0));
        Assert.Contains("Under:Click", _log);
        Assert.DoesNotContain("Top:Down", _log);
    }

    [Fact]
    public void ATapOnEmptySpaceReachesNobody()
    {
        using var host = Host();
        Pad.Make("A", 0, 0, _log);
        host.Step();
        // World (3, 3) is screen (900, 1320), well outside a pad two units wide at the origin.
        Tap(host, Screen(3, 3));
        Assert.Empty(_log);
        Assert.False(host.Events.IsPointerOverGameObject());
    }
}
