using System.Numerics;
using Sprout;

namespace Mindsprout.Games.StarLine;

public sealed partial class PathReader
{
    /// <summary>The radius of a touch, and how near the marker a line must start once the path has begun (world units).</summary>
    public const float QueryRadius = SL_Validator.TouchRadius, MarkerReach = 0.3f;

    private readonly List<Collider2D> _found = new();
    private bool _pressOnBoard;

    /// <summary>
    /// The finger: a press traces at once when it lands on an offered star, else starts a line where a line may
    /// start; a held finger drags the line and traces each offered star it reaches; lifting it ends the line. Only a
    /// press on the board counts (not one on a button or on the help panel laid over it), and none after the win.
    /// </summary>
    protected override void FrameUpdate()
    {
        if (ui != null && ui.Won) return;
        if (Input.GetMouseButtonDown(0))
        {
            _pressOnBoard = PressIsOnBoard();
            if (!_pressOnBoard) return;
            var p = Pointer();
            if (checkIfColliderCollider(p)) return;
            if (iSStatingFromRightPosition(new Vector2(p.X, p.Y))) canStartLine(Vector3.Zero);
        }
        else if (Input.GetMouseButtonUp(0)) EndLine();
        else if (Input.GetMouseButton(0) && _pressOnBoard) MoveLine();
    }

    /// <summary>Whether the press landed on the board (its stars or the sky between them) rather than on anything laid over it.</summary>
    private static bool PressIsOnBoard()
    {
        EventSystem.current.RaycastTop(new Vector2(Input.mousePosition.X, Input.mousePosition.Y), out var target);
        return target is { IsWorldTarget: true };
    }

    /// <summary>The finger's position in the world (z 0).</summary>
    private Vector3 Pointer()
    {
        var c = cam != null ? cam : Camera.main;
        if (c == null) return Vector3.Zero;
        var w = c.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>The stars a touch at the point finds, nearest first.</summary>
    private List<Collider2D> Query(Vector3 p)
    {
        Physics2D.OverlapCircle(new Vector2(p.X, p.Y), QueryRadius, ContactFilter2D.NoFilter(), _found);
        return _found;
    }

    /// <summary>Whether a line may start at the point: anywhere before the first trace, after it only at the marker.</summary>
    public bool iSStatingFromRightPosition(Vector2 pos)
    {
        if (!isStarted) return true;
        if (Marker == null) return false;
        var m = Marker.transform.position;
        return Vector2.Distance(pos, new Vector2(m.X, m.Y)) <= MarkerReach;
    }

    /// <summary>Offers the far stars of the segments at the point and starts the line there; the zero vector stands for the finger.</summary>
    public void canStartLine(Vector3 pos)
    {
        if (pos.LengthSquared() < 1e-10f) pos = Pointer();
        var found = Query(pos);
        if (found.Count == 0 || !iSStatingFromRightPosition(new Vector2(pos.X, pos.Y))) return;
        targetColliders.Clear();
        StartLine(found[0].transform.position);
        for (int i = 0; i < found.Count; i++)
        {
            var star = found[i].gameObject;
            Click(star);
            star.transform.parent?.gameObject.SendMessage(nameof(WaysUI.childCount), star);
        }
    }

    public void StartLine(Vector3 posC)
    {
        isLineStarted = true;
        line?.SetPosition(0, posC);
    }

    /// <summary>The line follows the finger and traces the offered star it reaches.</summary>
    public void MoveLine()
    {
        if (!isLineStarted) return;
        var p = Pointer();
        line?.SetPosition(1, p);
        if (linePath != null && !linePath.activeSelf) linePath.SetActive(true);
        checkIfColliderCollider(p);
    }

    /// <summary>
    /// When the point touches an offered star: the star's segment takes one trace ending there and the offer is made
    /// anew from that star, so the stroke goes on. False (and nothing changes) when no offered star is touched.
    /// </summary>
    public bool checkIfColliderCollider(Vector3 pos)
    {
        var found = Query(pos);
        GameObject? reached = null;
        for (int i = 0; i < found.Count && reached == null; i++)
            if (targetColliders.Contains(found[i].gameObject)) reached = found[i].gameObject;
        if (reached == null) return false;
        Click(reached);
        EndLine();
        Context.PlaySound(sonidoEstrella);
        reached.transform.parent?.gameObject.SendMessage(nameof(WaysUI.chageColor), reached);
        ShowProgress();
        // The last trace ended the level: nothing more is offered.
        if (ui != null && ui.Won) return true;
        isStarted = true;
        canStartLine(Vector3.Zero);
        return true;
    }

    /// <summary>Hides the line under the finger; the offers stay, so a tap on an offered star still traces it.</summary>
    public void EndLine()
    {
        if (!isLineStarted) return;
        if (linePath != null) linePath.SetActive(false);
        isLineStarted = false;
    }

    /// <summary>A star offered for the next trace (only while a line is started).</summary>
    public void readOtherChild(GameObject child)
    {
        if (isLineStarted) targetColliders.Add(child);
    }

    public void pushConnectedPath(GameObject segment) => connetedPaths.Push(segment);

    /// <summary>
    /// The undo button: takes the last trace back and offers again the segments at the star the path now stands on;
    /// once everything is undone any star may start again. Nothing after the win.
    /// </summary>
    public void revertConnection()
    {
        if ((ui != null && ui.Won) || connetedPaths.Count == 0) return;
        isLineStarted = false;
        var top = connetedPaths.Pop();
        top.GetComponent<WaysUI>()?.moveBack();
        targetColliders.Clear();
        if (connetedPaths.Count == 0)
        {
            isStarted = false;
            Marker?.setEnableAtPosition(false, Vector3.Zero);
        }
        canStartLine(Marker != null ? Marker.transform.position : Vector3.Zero);
        EndLine();
        ShowProgress();
    }

    private static void Click(GameObject star)
    {
        var a = star.GetComponent<Animator>();
        if (a != null) a.SetTrigger("click");
    }
}
