using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// Reading a swipe in the world: the finger's point where it went down and where it is now, in the main camera's
/// world units, and the way it went. The maze games steer their ball with it; an arrow key does the same on a desktop.
/// </summary>
public static class Swipe
{
    /// <summary>
    /// The way a finger went from <paramref name="from"/> to <paramref name="to"/>: none while it is shorter than
    /// <paramref name="minLength"/>; else along the longer axis, a tie counting as vertical.
    /// </summary>
    public static SwipeDirection Direction(Vector2 from, Vector2 to, float minLength)
    {
        var d = to - from;
        if (d.Length() < minLength) return SwipeDirection.None;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) return d.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
        return d.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
    }

    /// <summary>The pointer's point in the world, as the main camera sees it (the screen point without a camera).</summary>
    public static Vector2 PointerWorldPoint()
    {
        var p = Input.mousePosition;
        var cam = Camera.main;
        if (cam == null) return new Vector2(p.X, p.Y);
        var w = cam.ScreenToWorldPoint(p);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The arrow key (or W, A, S, D) that went down in this frame, if any.</summary>
    public static SwipeDirection ArrowKeyDown()
    {
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W)) return SwipeDirection.Up;
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S)) return SwipeDirection.Down;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A)) return SwipeDirection.Left;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D)) return SwipeDirection.Right;
        return SwipeDirection.None;
    }
}
