/*
 * Tests how interceptors see input ahead of the scene and can take it away. A test queues events
 * on host.InputState, and the next Step shows them to the registered interceptors by priority
 * before the behaviours' Update runs. What one of them uses then reads as not pressed for those
 * that look later in that frame. Layer and BackKeyWatcher stand at the two ends of this path: the
 * first records and may take the press, the second counts what is left.
 */
using Sprout;

namespace Mindsprout.Tests.Engine;

public class InputInterceptorTests
{
    /// <summary>Records what Update sees of the back key and the pointer.</summary>
    private sealed class BackKeyWatcher : Behaviour
    {
        public int BackPresses, Taps;
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) BackPresses++;
            if (Input.GetMouseButtonDown(0)) Taps++;
        }
    }

    private sealed class Layer : IInputInterceptor
    {
        private readonly List<string> _journal;
        public Layer(string name, int priority, List<string> journal) { Name = name; InputPriority = priority; _journal = journal; }
        public string Name { get; }
        public int InputPriority { get; }
        public bool Takes;
        public Action? During;
        public void InterceptInput(InputState input)
        {
            // Written before anything is taken, so the entry shows what this layer was given: a
            // layer that takes the press still records True.
            _journal.Add($"{Name}:{input.GetKeyDown(KeyCode.Escape)}");
            // May throw or change the host's list of interceptors. After a throw the press is not
            // taken, but the entry above is already in the journal.
            During?.Invoke();
            if (Takes) input.UseKeyDown(KeyCode.Escape);
        }
    }

    /// <summary>
    /// Press and release get a frame each. Without the release the key would stay down, and a
    /// second call would not be a fresh press.
    /// </summary>
    private static void PressBack(EngineHost host)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        host.Step();
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, KeyCode.Escape));
        host.Step();
    }

    [Fact]
    public void ATakenKeyIsNotSeenByUpdateThatFrameButTheNextPressIs()
    {
        using var host = EngineHost.CreateHeadless();
        var watcher = new GameObject("Game").AddComponent<BackKeyWatcher>();
        var journal = new List<string>();
        var modal = new Layer("Modal", 0, journal) { Takes = true };
        host.AddInputInterceptor(modal);
        host.Step();

        PressBack(host);
        Assert.Equal(0, watcher.BackPresses);
        // The layer did see the press, so the 0 above comes from the taking and not from an event
        // that went missing.
        Assert.Contains("Modal:True", journal);

        host.RemoveInputInterceptor(modal);
        PressBack(host);
        // Exactly 1: the second press counts, and the taken one must not turn up late.
        Assert.Equal(1, watcher.BackPresses);
    }

    [Fact]
    public void UseKeyDownAnswersWhetherThereWasAPressAndHidesItFromAnyKeyDown()
    {
        using var host = EngineHost.CreateHeadless();
        host.Step();
        // No key has been pressed yet, so there is nothing to take.
        Assert.False(Input.UseKeyDown(KeyCode.Escape));
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        host.Step();
        Assert.True(Input.anyKeyDown);
        Assert.True(Input.UseKeyDown(KeyCode.Escape));
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Input.anyKeyDown);
        Assert.True(host.InputState.WasKeyDownUsed(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape)); // still held: only the press was taken
        // A press can be taken only once, even while the key is still held.
        Assert.False(Input.UseKeyDown(KeyCode.Escape));
    }

    /// <summary>
    /// Each row holds a delegate, not a value, so the same question can be asked before the taking,
    /// after it and in the next frame.
    /// </summary>
    public static TheoryData<string, Func<bool>> Queries => new()
    {
        { "GetKey", () => Input.GetKey(KeyCode.Space) },
        { "GetKeyDown", () => Input.GetKeyDown(KeyCode.Space) },
        { "anyKeyDown", () => Input.anyKeyDown },
        { "GetMouseButton", () => Input.GetMouseButton(0) },
        { "GetMouseButtonDown", () => Input.GetMouseButtonDown(0) },
        { "touchCount", () => Input.touchCount > 0 },
        { "mouseScrollDelta", () => Input.mouseScrollDelta.Y != 0 },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void InputTakenWholeIsHiddenFromEveryQueryForTheRestOfTheFrameOnly(string query, Func<bool> asks)
    {
        using var host = EngineHost.CreateHeadless();
        host.Step();
        var p = new System.Numerics.Vector2(100, 100);
        // Space, pointer and wheel together give each row something to see before the input is
        // taken.
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Space));
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
        host.InputState.Enqueue(new InputEvent(InputEventKind.Wheel, p, Wheel: 1));
        host.Step();
        Assert.True(asks(), query + " before");
        host.InputState.UseAll();
        Assert.False(asks(), query + " taken");
        Assert.True(host.InputState.AllUsed);
        host.Step();
        Assert.False(host.InputState.AllUsed);
        // These three report a state that lasts until a release, and none is queued. The other
        // four report what happened in a single frame.
        bool heldState = query is "GetKey" or "GetMouseButton" or "touchCount";
        Assert.Equal(heldState, asks()); // what is still held shows again; the frame's presses are gone
    }

    [Fact]
    public void TheHighestPriorityLooksFirstAndWhatItTakesIsGoneForTheRest()
    {
        using var host = EngineHost.CreateHeadless();
        var journal = new List<string>();
        // Added out of order, so that priority must decide: 10, 5, 5, 1. Mid and Mid2 are equal
        // and keep the order in which they were added. Top takes the press, so the rest record
        // False.
        host.AddInputInterceptor(new Layer("Low", 1, journal));
        host.AddInputInterceptor(new Layer("Top", 10, journal) { Takes = true });
        host.AddInputInterceptor(new Layer("Mid", 5, journal));
        host.AddInputInterceptor(new Layer("Mid2", 5, journal));
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        host.Step();
        Assert.Equal(new[] { "Top:True", "Mid:False", "Mid2:False", "Low:False" }, journal);
    }

    [Fact]
    public void ALayerMayRemoveItselfOrFailWithoutStoppingTheOthers()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var journal = new List<string>();
        var once = new Layer("Once", 3, journal);
        // Set after construction because the lambda needs the variable. The layer leaves while the
        // host is calling its interceptors, and Broken, next in line, must not be skipped for it.
        once.During = () => host.RemoveInputInterceptor(once);
        var broken = new Layer("Broken", 2, journal) { During = () => throw new InvalidOperationException("boom") };
        host.AddInputInterceptor(once);
        host.AddInputInterceptor(broken);
        host.AddInputInterceptor(new Layer("Last", 1, journal));
        host.Step();
        host.Step();
        // The first frame calls all three by priority. In the second Once is gone, while Broken is
        // called again: a failure does not remove a layer.
        Assert.Equal(new[] { "Once:False", "Broken:False", "Last:False", "Broken:False", "Last:False" }, journal);
        Assert.True(log.Contains("boom"));
    }
}
