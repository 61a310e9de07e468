using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// One segment on the board: its record, its line and its two stars (its first child the start star, its second the
/// end star), and how many of its traces are done. Where segments meet, each has a star of its own on the spot.
/// </summary>
public sealed class WaysUI : Behaviour
{
    /// <summary>A line traced once and not yet traced.</summary>
    public static readonly Color Untraced = new(0.886f, 0.886f, 0.886f, 1f);
    /// <summary>A line to be traced more than once, before its first trace (each trace adds <see cref="AlphaPerTrace"/>).</summary>
    public static readonly Color Repeated = new(1f, 0f, 0f, 0.6f);
    public const float AlphaPerTrace = 0.2f;

    public Ways way = new();
    public LineRenderer? line;
    public GameObject? dot1, dot2;
    /// <summary>Every trace of the segment is done.</summary>
    public bool isConnected;
    /// <summary>Traces done so far.</summary>
    public int connectTime;

    /// <summary>The game the segment offers its stars to and reports its traces to.</summary>
    public PathReader? reader;

    /// <summary>On a segment traced more than once: the traces it still needs, at its middle.</summary>
    public TextRenderer? badge;

    private bool _wasActive;

    protected override void OnEnable()
    {
        if (_wasActive) return;
        _wasActive = true;
        isConnected = false;
        connectTime = 0;
    }

    public void setWayModel(Ways w) => way = w;

    public Ways getWayModel() => way;

    /// <summary>Lays the segment out from its record: its stars on their grid places, the line between them.</summary>
    public void createUI()
    {
        connectTime = 0;
        line = GetComponent<LineRenderer>();
        dot1 = transform.GetChild(0).gameObject;
        dot2 = transform.GetChild(1).gameObject;
        var theme = ThemeChanger.current;
        var sprite1 = dot1.GetComponent<SpriteRenderer>();
        if (sprite1 != null && theme.dotSp != null) sprite1.sprite = theme.dotSp;
        var sprite2 = dot2.GetComponent<SpriteRenderer>();
        if (sprite2 != null) sprite2.color = theme.dotColor;
        var grid = GridManager.GetGridManger();
        var start = grid.GetPosForGrid(way.startingGridPosition);
        var end = grid.GetPosForGrid(way.endGridPositon);
        dot1.transform.position = start;
        dot2.transform.position = end;
        if (line == null) return;
        line.color = way.pathTag < 2 ? Untraced : Repeated;
        line.positionCount = 2;
        line.SetPosition(0, start);
        line.SetPosition(1, end);
    }

    /// <summary>The point a fifth of the way along the line from its start, where a one-way segment's arrow stands.</summary>
    public Vector3 pointOnLine()
    {
        if (line == null) return Vector3.Zero;
        var p0 = line.GetPosition(0);
        var p1 = line.GetPosition(1);
        var p = p0 + 0.2f * (p1 - p0);
        return p with { Z = 0 };
    }

    /// <summary>The position of the child with that index (0 the start star, 1 the end star).</summary>
    public Vector3 childPos(int indexChild) => transform.GetChild(indexChild).position;

    /// <summary>Whether the child with that index may be offered: any but the start star of a one-way segment.</summary>
    public bool startingToEnd(int indexOfTarget) => indexOfTarget != 0 || !way.OneWay;

    /// <summary>A press on one of its stars: offers the segment's far star, unless every trace is done or the way is one-way against it.</summary>
    public void childCount(GameObject star)
    {
        if (isConnected || reader == null) return;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child == star || !startingToEnd(i)) continue;
            reader.readOtherChild(child);
        }
    }

    /// <summary>One trace of the segment, ending at the star: its line takes the trace's colour, the marker moves to the star.</summary>
    public void chageColor(GameObject star)
    {
        if (!isConnected)
        {
            connectTime++;
            if (connectTime < way.pathTag) AddAlpha(AlphaPerTrace);
            else
            {
                isConnected = true;
                if (line != null) line.color = ThemeChanger.current.lineColor;
            }
            ShowTracesLeft();
            reader?.pushConnectedPath(gameObject);
            reader?.Marker?.setEnableAtPosition(true, star.transform.position);
        }
        if (CheckForWins()) reader?.ui?.ShowAnimationOnAllNodes();
    }

    /// <summary>Takes one trace back: the line shows the traces left, the marker goes back to the star the trace came from.</summary>
    public void moveBack()
    {
        isConnected = false;
        if (connectTime > 0) connectTime--;
        if (line != null) line.color = way.pathTag < 2 ? Untraced : Repeated with { a = Repeated.a + AlphaPerTrace * connectTime };
        ShowTracesLeft();
        var marker = reader?.Marker;
        if (marker == null) return;
        marker.revertPrvState();
        var at = marker.transform.position;
        for (int i = 0; i < transform.childCount; i++)
        {
            var p = transform.GetChild(i).position;
            if (p == at) continue;
            marker.transform.position = p;
            return;
        }
    }

    /// <summary>The badge shows the traces still to do, and goes once the segment is done.</summary>
    public void ShowTracesLeft()
    {
        if (badge == null) return;
        bool show = !isConnected && way.pathTag >= 2;
        badge.transform.parent?.gameObject.SetActive(show);
        if (show) badge.text = GameTexts.Number(way.Traces - connectTime);
    }

    private void AddAlpha(float alpha)
    {
        if (line == null) return;
        line.startColor = line.startColor with { a = line.startColor.a + alpha };
        line.endColor = line.endColor with { a = line.endColor.a + alpha };
    }

    /// <summary>Loads the level's scene anew (the same stored level; the board is built again).</summary>
    public static void LoadSceneAagin() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    /// <summary>Whether every segment of the scene is connected (also when there are none).</summary>
    public static bool CheckForWins()
    {
        foreach (var w in FindObjectsOfType<WaysUI>())
            if (!w.isConnected) return false;
        return true;
    }
}
