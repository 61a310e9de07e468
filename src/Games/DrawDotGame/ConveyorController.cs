using System.Collections;
using System.Numerics;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// The conveyor belt: its wheels (the children) turn, and every body touching it is pushed along. The push on each
/// physics step is direction × (rotateSpeed / 50 − the body's horizontal speed) × its mass, so with a speed of 100 a
/// Right belt drives a body towards 2 units a second.
/// </summary>
public sealed class ConveyorController : Behaviour
{
    /// <summary>Degrees a second the wheels turn; set from the level record.</summary>
    public float rotateSpeed;
    public RotateDirection rotateDirection = RotateDirection.Right;
    /// <summary>Which way the belt pushes, set on its first frame.</summary>
    public Vector2 direction;
    /// <summary>The sign of the wheels' turn: −1 clockwise (Right), +1 counter-clockwise (Left).</summary>
    public int dir;

    protected override void Start()
    {
        bool right = rotateDirection == RotateDirection.Right;
        dir = right ? -1 : 1;
        direction = right ? new Vector2(1, 0) : new Vector2(-1, 0);
        for (int i = 0; i < transform.childCount; i++) StartCoroutine(Turn(transform.GetChild(i)));
    }

    private IEnumerator Turn(Transform wheel)
    {
        while (wheel != null)
        {
            wheel.localAngle += rotateSpeed * dir * Time.deltaTime;
            yield return null;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Push(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Push(collision);

    private void Push(Collision2D collision)
    {
        var body = collision.rigidbody;
        if (body == null || body.bodyType != RigidbodyType2D.Dynamic) return;
        body.AddForce(PushOn(body.velocity.X, body.mass));
    }

    /// <summary>The push on a body with this horizontal speed and mass.</summary>
    public Vector2 PushOn(float horizontalSpeed, float mass) => direction * (rotateSpeed / 50f - horizontalSpeed) * mass;
}
