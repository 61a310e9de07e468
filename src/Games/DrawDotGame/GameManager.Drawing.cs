using System.Numerics;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

public sealed partial class GameManager
{
    /// <summary>A drawn line's width, and its segments' thickness, in world units.</summary>
    public const float LineWidth = 0.1f;
    /// <summary>Drawn lines sort above the obstacles and under the balls.</summary>
    public const int LineSortingOrder = 5;

    /// <summary>The finished lines, which stay in the scene and keep falling and colliding.</summary>
    public readonly List<GameObject> listLine = new();
    /// <summary>The points of the stroke being drawn, in world units.</summary>
    public readonly List<Vector2> listPoint = new();
    public GameObject? currentLine, currentColliderObject;
    public BoxCollider2D? currentBoxCollider2D;
    public LineRenderer? currentLineRenderer;
    /// <summary>The current press may draw no further (its stroke was blocked).</summary>
    public bool stopHolding;
    /// <summary>The current press draws.</summary>
    public bool allowDrawing = true;

    /// <summary>The finger's work each frame: a press starts a line, holding draws it, lifting finishes it.</summary>
    protected override void FrameUpdate()
    {
        if (gameOver || win) return;
        if (Input.GetMouseButtonDown(0)) Press();
        else if (Input.GetMouseButton(0) && !stopHolding && allowDrawing) Hold();
        if (Input.GetMouseButtonUp(0) && !stopHolding && allowDrawing) Release();
    }

    private void Press()
    {
        // A press on a button (help, home, restart, the tutorial's play) is the button's. Before the level stands there
        // is nothing a line could fall on.
        if (EventSystem.current.CurrentPress != null || !HasBalls)
        {
            allowDrawing = false;
            return;
        }
        listPoint.Clear();
        stopHolding = false;
        allowDrawing = true;
        CreateLine(Input.mousePosition);
    }

    /// <summary>Starts a new line object at the origin, its points in its own space.</summary>
    public void CreateLine(Vector3 mousePosition)
    {
        var line = new GameObject("Line");
        var renderer = line.AddComponent<LineRenderer>();
        renderer.useWorldSpace = false;
        renderer.startWidth = renderer.endWidth = LineWidth;
        renderer.startColor = renderer.endColor = lineColor;
        renderer.positionCount = 0;
        renderer.sortingOrder = LineSortingOrder;
        currentLine = line;
        currentLineRenderer = renderer;
        currentColliderObject = null;
        currentBoxCollider2D = null;
    }

    private void Hold()
    {
        var cam = Camera.main;
        if (cam == null || currentLine == null || currentLineRenderer == null) return;
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        var p = new Vector2(w.X, w.Y);
        if (listPoint.Contains(p)) return;
        listPoint.Add(p);
        currentLineRenderer.positionCount = listPoint.Count;
        currentLineRenderer.SetPosition(listPoint.Count - 1, new Vector3(p, 0));
        if (listPoint.Count < 2) return;
        AddSegment(listPoint[^2], p);
    }

    /// <summary>
    /// The segment from the previous point A to the new point P gets its (disabled) collider, then three rays along
    /// it, from half a segment behind A to level with P, through its middle and along both of its edges, test it
    /// against everything else; anything met ends the stroke at A.
    /// </summary>
    private void AddSegment(Vector2 a, Vector2 p)
    {
        var line = currentLine!;
        var delta = p - a;
        float d = delta.Length();
        var r = d > 0.00001f ? delta / d : Vector2.Zero;
        var mid = (a + p) / 2;
        var segment = new GameObject("Collider", line.transform);
        segment.transform.position = new Vector3(mid, 0);
        segment.transform.localAngle = r == Vector2.Zero ? 0 : MathF.Atan2(r.Y, r.X) * 180f / MathF.PI;
        var box = segment.AddComponent<BoxCollider2D>();
        box.size = new Vector2(d, LineWidth);
        // The line being drawn must not collide with itself.
        box.enabled = false;
        currentColliderObject = segment;
        currentBoxCollider2D = box;

        var up = new Vector2(-r.Y, r.X);
        var origin = mid - d * r;
        float length = 1.5f * d;
        var hit = Physics2D.Raycast(origin, r, length);
        if (hit.collider == null) hit = Physics2D.Raycast(origin + LineWidth / 2 * up, r, length);
        if (hit.collider == null) hit = Physics2D.Raycast(origin - LineWidth / 2 * up, r, length);
        if (hit.collider == null || hit.collider.transform.parent == segment.transform.parent) return;

        // Blocked: the stroke ends at A and the line is finished there.
        segment.transform.SetParent(null);
        Destroy(segment);
        currentColliderObject = null;
        currentBoxCollider2D = null;
        currentLineRenderer!.positionCount = listPoint.Count - 1;
        listPoint.RemoveAt(listPoint.Count - 1);
        FinishLine(released: false);
        stopHolding = true;
    }

    private void Release() => FinishLine(released: true);

    /// <summary>
    /// A line is finished (the finger lifted, or its stroke was blocked): the balls and the held obstacles are let go,
    /// and the line's segments become one falling body. A line with no segment, lifted, leaves nothing behind.
    /// </summary>
    private void FinishLine(bool released)
    {
        MakeDynamic(pinkBallRigid);
        MakeDynamic(blueBallRigid);
        var line = currentLine;
        currentLine = null;
        if (line != null)
        {
            if (released && line.transform.childCount == 0) Destroy(line);
            else
            {
                foreach (var box in line.GetComponentsInChildren<BoxCollider2D>(includeInactive: true)) box.enabled = true;
                listLine.Add(line);
                var body = line.AddComponent<Rigidbody2D>();
                body.bodyType = RigidbodyType2D.Dynamic;
                body.useAutoMass = true;
            }
        }
        foreach (var held in listObstacleNonKinematic) MakeDynamic(held);
    }

    private static void MakeDynamic(Rigidbody2D? body)
    {
        if (body != null && body.isKinematic) body.isKinematic = false;
    }
}
