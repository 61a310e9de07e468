using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Laberinto;

/// <summary>Keeps the ball's trail, a world object drawn under the maze, on the ball as it rolls across the screen.</summary>
public sealed class LB_Trail : Behaviour
{
    /// <summary>The ball on the screen (screen units).</summary>
    public Transform? target;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (target == null || cam == null) return;
        var p = target.position;
        var w = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        var at = new Vector3(w.X, w.Y, 0);
        // Only a move is drawn again: a ball at rest leaves the screen still.
        if (transform.position != at) transform.position = at;
    }
}
