using System.Collections;
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.Laberinto.MazeGeneration;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Laberinto;

/// <summary>
/// Laberinto: every level is a new perfect maze, from 6 rows up to 25. The ball starts in a random cell of the top
/// row; a swipe rolls it along the corridor until the way branches, turns or ends; the exit is a random cell of the
/// bottom row, and reaching it wins. The level cannot be lost.
/// </summary>
public sealed partial class LB_GameManager : ArcadeFrame<LB_GameManager>
{
    /// <summary>Laberinto's row of the arcade table: a win after 1.5 s with the spoken cheer, and no defeat.</summary>
    public static readonly GameFrameSettings FrameSettings = new()
    {
        TutorialKey = "TestLab",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f, Voice: true),
        Defeat = null,
        BackKey = BackKeyForm.Menu,
    };

    public Maze? maze;
    /// <summary>The cell template, and the grid that places the cells row by row.</summary>
    public Prefab? cellPF;
    public GridLayoutGroup? glg;
    public RectTransform? canvasRect;
    /// <summary>The rows of level 0; the columns are worked out from the room.</summary>
    public int startingRows = 6, startingColums = 6;
    public Prefab? bola;
    public RectTransform? bolaInst;
    public int bolaX, bolaY, startX, startY, endX, endY;
    public LB_Cell? endCell;
    /// <summary>The room the cells fill (canvas units).</summary>
    public float width, height;
    /// <summary>Where the finger went down and where it is now (world units).</summary>
    public Vector2 Pos, CurrentPos;
    /// <summary>How far the finger must go to roll the ball (world units), and the ball's speed (world units a second).</summary>
    public float SwipeSpeed = 2f, bolaSpeed = 20f;
    public bool waitNewInput, isMoving, isGameLoaded, isWin;
    /// <summary>The direction arrows on the ball: down, right, up, left.</summary>
    public GameObject? dirs;
    /// <summary>Shows the ball's cell, where the scene has one.</summary>
    public Text? debug;
    public AudioClip? swipeClip, arraiveClip;
    /// <summary>The sparkles of the win, given to the exit cell as its win particle.</summary>
    public GameObject? winBurst;

    private readonly List<LB_Cell> _cells = new();
    private Animator? _ballAnim;
    private int _debugX = -1, _debugY = -1;

    /// <summary>The tutorial key.</summary>
    public string PP_ColorMaster => FrameSettings.TutorialKey;

    protected override GameFrameSettings Settings => FrameSettings;

    /// <summary>The cells in the grid's order: cell x + y × columns is at column x of row y.</summary>
    public IReadOnlyList<LB_Cell> Cells => _cells;

    protected override void LoadLevel(int levelNumber)
    {
        if (glg == null || cellPF == null) return;
        int rows = LB_Layout.Rows(levelNumber, startingRows);
        var grid = (RectTransform)glg.transform;
        float canvasWidth = canvasRect != null ? canvasRect.rect.width : grid.rect.width;
        width = LB_Layout.UsableWidth(canvasWidth, grid.offsetMin.X, grid.offsetMax.X, glg.padding.left);
        height = LB_Layout.UsableHeight(grid.rect.height, glg.padding.top, glg.padding.bottom);
        int columns = startingColums = LB_Layout.Columns(width, height, rows);
        glg.constraint = GridConstraint.FixedColumnCount;
        glg.constraintCount = columns;
        var random = Context.Random;
        var m = maze = new Maze(columns, rows, random);
        var cellSize = LB_Layout.CellSize(width, height, glg.spacing, columns, rows);
        glg.cellSize = cellSize;
        startX = random.Range(0, columns);
        startY = 0;
        endX = random.Range(0, columns);
        endY = rows - 1;

        GameKit.ClearChildren(grid);
        _cells.Clear();
        float wall = LB_Layout.WallThickness(rows);
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                var go = cellPF.Instantiate(grid);
                go.name = "(" + x + "," + y + ")";
                var cell = go.GetComponent<LB_Cell>()!;
                _cells.Add(cell);
                cell.SetUpCellState(m[x, y], wall);
                if (x == endX && y == endY)
                {
                    cell.SetUpEmd();
                    endCell = cell;
                    if (winBurst != null)
                    {
                        winBurst.transform.SetParent(go.transform, false);
                        ((RectTransform)winBurst.transform).anchoredPosition = Vector2.Zero;
                        cell.winParticle = winBurst;
                    }
                }
                if (x == startX && y == startY)
                {
                    cell.SetupStart();
                    bolaX = x;
                    bolaY = y;
                    StartCoroutine(PlaceBall(cell, cellSize - new Vector2(2, 2), levelNumber));
                }
            }
    }

    /// <summary>Once the grid has placed the cells, the ball goes on the start cell with its arrows and its trail.</summary>
    private IEnumerator PlaceBall(LB_Cell start, Vector2 size, int level)
    {
        yield return null;
        var grid = (RectTransform)glg!.transform;
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
        if (bola == null || grid.parent == null) yield break;
        var go = bola.Instantiate(grid.parent);
        var ball = bolaInst = (RectTransform)go.transform;
        ball.sizeDelta = size;
        ball.position = start.transform.position;
        _ballAnim = go.GetComponentInChildren<Animator>();
        cameraShake = _ballAnim;
        dirs = GameObject.FindWithTag("Hint");
        var trail = FindObjectOfType<TrailRenderer>();
        if (trail != null)
        {
            trail.startWidth = LB_Layout.TrailWidth(level);
            var follow = trail.GetComponent<LB_Trail>();
            if (follow != null) follow.target = ball;
            trail.Clear();
        }
        ShowDirs();
        isGameLoaded = true;
    }

    protected override void FrameUpdate()
    {
        if (!isGameLoaded || isWin) return;
        ShowCellInDebug();
        if (isMoving) return;
        if (Input.GetMouseButtonDown(0))
        {
            waitNewInput = false;
            Pos = Swipe.PointerWorldPoint();
        }
        if (Input.GetMouseButton(0) && !waitNewInput)
        {
            CurrentPos = Swipe.PointerWorldPoint();
            var d = Swipe.Direction(Pos, CurrentPos, SwipeSpeed);
            if (d != SwipeDirection.None)
            {
                StartCoroutine(MoveDir(WallOf(d)));
                return;
            }
        }
        var key = Swipe.ArrowKeyDown();
        if (key != SwipeDirection.None) StartCoroutine(MoveDir(WallOf(key)));
    }

    private void ShowCellInDebug()
    {
        if (debug == null || (bolaX == _debugX && bolaY == _debugY)) return;
        _debugX = bolaX;
        _debugY = bolaY;
        debug.text = "(" + bolaX + "," + bolaY + ")";
    }

    /// <summary>The wall a direction heads for.</summary>
    public static CellState WallOf(SwipeDirection d) => d switch
    {
        SwipeDirection.Up => CellState.Top,
        SwipeDirection.Down => CellState.Bottom,
        SwipeDirection.Left => CellState.Left,
        _ => CellState.Right,
    };

    /// <summary>Shows the arrows of the ways out of the ball's cell.</summary>
    public void ShowDirs()
    {
        if (dirs == null || maze == null) return;
        dirs.SetActive(true);
        var t = dirs.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(false);
        var walls = maze[bolaX, bolaY];
        ShowArrow(t, 0, walls, CellState.Bottom);
        ShowArrow(t, 1, walls, CellState.Right);
        ShowArrow(t, 2, walls, CellState.Top);
        ShowArrow(t, 3, walls, CellState.Left);
    }

    private static void ShowArrow(Transform dirs, int child, CellState walls, CellState side)
    {
        if ((walls & side) == 0 && child < dirs.childCount) dirs.GetChild(child).gameObject.SetActive(true);
    }

    /// <summary>Hides the arrows.</summary>
    public void HideDirs() => SetActive(dirs, false);

    /// <summary>The ball has started its last slide, to the exit: the sparkles, the effect, the cheer and the win.</summary>
    public void Win()
    {
        isWin = true;
        endCell?.TriggerEnd();
        ShowVictoryEffect();
        ReportVictory();
    }
}
