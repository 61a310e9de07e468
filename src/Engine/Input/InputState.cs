using System.Numerics;

namespace Sprout;

/// <summary>One raw input event, from the window or from a script.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, KeyCode Key = KeyCode.None, float Wheel = 0);

public enum InputEventKind { PointerDown, PointerMove, PointerUp, KeyDown, KeyUp, Wheel }

/// <summary>Key and pointer state of the current frame, built from raw events.</summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[(int)KeyCode.Count];
    private readonly int[] _downFrame = new int[(int)KeyCode.Count];
    private readonly int[] _upFrame = new int[(int)KeyCode.Count];
    private readonly int[] _usedFrame = new int[(int)KeyCode.Count];
    private int _allUsedFrame = -1;
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<InputEvent> _frameEvents = new();

    public InputState()
    {
        Array.Fill(_downFrame, -1);
        Array.Fill(_upFrame, -1);
        Array.Fill(_usedFrame, -1);
    }

    /// <summary>Pointer position in screen units (origin bottom-left).</summary>
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    /// <summary>Whether the pointer is down (answers false for the rest of a frame whose input was taken with <see cref="UseAll"/>).</summary>
    public bool PointerHeld => _held[(int)KeyCode.Mouse0] && !AllUsed;
    public float WheelDelta => AllUsed ? 0 : _wheel;
    private float _wheel;

    /// <summary>Whether the finger is down, whatever took the frame's input (the loop stays awake for it).</summary>
    internal bool PointerDown => _held[(int)KeyCode.Mouse0];

    /// <summary>Events of this frame, in order (the event system reads them).</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _frameEvents;

    /// <summary>True when an event arrived this frame.</summary>
    public bool HadActivity => _frameEvents.Count > 0;

    /// <summary>Queues an event for the next frame; safe to call between frames.</summary>
    public void Enqueue(InputEvent e)
    {
        lock (_queue) _queue.Enqueue(e);
    }

    internal void BeginFrame(int frame)
    {
        _frameEvents.Clear();
        _wheel = 0;
        var before = PointerPosition;
        lock (_queue)
        {
            while (_queue.Count > 0)
            {
                var e = _queue.Dequeue();
                _frameEvents.Add(e);
                switch (e.Kind)
                {
                    case InputEventKind.PointerDown: PointerPosition = e.Position; Press(KeyCode.Mouse0, frame); break;
                    case InputEventKind.PointerUp: PointerPosition = e.Position; Release(KeyCode.Mouse0, frame); break;
                    case InputEventKind.PointerMove: PointerPosition = e.Position; break;
                    case InputEventKind.KeyDown: Press(e.Key, frame); break;
                    case InputEventKind.KeyUp: Release(e.Key, frame); break;
                    case InputEventKind.Wheel: _wheel += e.Wheel; PointerPosition = e.Position; break;
                }
            }
        }
        PointerDelta = PointerPosition - before;
        CurrentFrame = frame;
    }

    internal int CurrentFrame;

    private void Press(KeyCode k, int frame)
    {
        if (k <= KeyCode.None || k >= KeyCode.Count) return;
        if (_held[(int)k]) return;
        _held[(int)k] = true;
        _downFrame[(int)k] = frame;
    }

    private void Release(KeyCode k, int frame)
    {
        if (k <= KeyCode.None || k >= KeyCode.Count) return;
        if (!_held[(int)k]) return;
        _held[(int)k] = false;
        _upFrame[(int)k] = frame;
    }

    public bool GetKey(KeyCode k) => k > KeyCode.None && k < KeyCode.Count && _held[(int)k] && !AllUsed;
    public bool GetKeyDown(KeyCode k) =>
        k > KeyCode.None && k < KeyCode.Count && _downFrame[(int)k] == CurrentFrame && _usedFrame[(int)k] != CurrentFrame && !AllUsed;

    /// <summary>
    /// Takes the whole of this frame's input: for the rest of the frame no key or button is held, pressed or
    /// released, the pointer is up and the wheel still, so a layer that covers the app (a full-screen ad) keeps
    /// everything under it from reacting, also to keys it does not handle itself. Pointer events still reach the
    /// topmost target, which is the covering layer.
    /// </summary>
    public void UseAll() => _allUsedFrame = CurrentFrame;

    /// <summary>True once <see cref="UseAll"/> took this frame's input.</summary>
    public bool AllUsed => _allUsedFrame == CurrentFrame;

    /// <summary>
    /// Takes this frame's press of the key: GetKeyDown answers false for the rest of the frame, so a modal layer
    /// that handled the back key keeps the screen under it from handling it too. Returns whether there was a press.
    /// </summary>
    public bool UseKeyDown(KeyCode k)
    {
        if (!GetKeyDown(k)) return false;
        _usedFrame[(int)k] = CurrentFrame;
        return true;
    }

    /// <summary>True when the key went down this frame and something took it with UseKeyDown.</summary>
    public bool WasKeyDownUsed(KeyCode k) =>
        k > KeyCode.None && k < KeyCode.Count && _downFrame[(int)k] == CurrentFrame && _usedFrame[(int)k] == CurrentFrame;
    public bool GetKeyUp(KeyCode k) => k > KeyCode.None && k < KeyCode.Count && _upFrame[(int)k] == CurrentFrame && !AllUsed;

    public bool AnyKeyDown
    {
        get
        {
            if (AllUsed) return false;
            for (int i = 1; i < _downFrame.Length; i++)
                if (_downFrame[i] == CurrentFrame && _usedFrame[i] != CurrentFrame) return true;
            return false;
        }
    }

    internal void ReleaseAll(int frame)
    {
        for (int i = 1; i < _held.Length; i++) if (_held[i]) Release((KeyCode)i, frame);
    }
}
