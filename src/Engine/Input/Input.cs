using System.Numerics;

namespace Sprout;

/// <summary>Phase of a touch.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen; the mouse stands for finger 0.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}

/// <summary>Keys, the pointer (the mouse as one finger) and touches of the current frame.</summary>
public static class Input
{
    private static InputState S => EngineHost.Require().InputState;

    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool anyKeyDown => S.AnyKeyDown;

    /// <summary>Takes this frame's press of the key (see <see cref="InputState.UseKeyDown"/>); true when there was one.</summary>
    public static bool UseKeyDown(KeyCode k) => S.UseKeyDown(k);

    public static bool GetMouseButton(int button) => button == 0 ? S.GetKey(KeyCode.Mouse0) : S.GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => S.GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => S.GetKeyUp(KeyCode.Mouse0 + button);

    /// <summary>Pointer position in screen units, origin bottom-left, z 0.</summary>
    public static Vector3 mousePosition => new(S.PointerPosition, 0);
    public static Vector2 mouseScrollDelta => new(0, S.WheelDelta);

    public static int touchCount => S.PointerHeld || S.GetKeyUp(KeyCode.Mouse0) ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = S.GetKeyDown(KeyCode.Mouse0) ? TouchPhase.Began
            : S.GetKeyUp(KeyCode.Mouse0) ? TouchPhase.Ended
            : S.PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch { fingerId = 0, position = S.PointerPosition, deltaPosition = S.PointerDelta, phase = phase };
    }
}
