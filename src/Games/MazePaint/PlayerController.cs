using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.MazePaint;

/// <summary>
/// The ball of a MazePaint board. A swipe sends it rolling one way until the next cell is a wall; every tile under
/// it is painted, and the last one wins the level. It lives under the board's root, whose scale is the tile size, so
/// its local position is in tiles: cell (x, y) is at (x − (width − 1) / 2, (height − 1) / 2 − y).
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>The one ball; a second one removes itself.</summary>
    public static PlayerController? singleton;

    /// <summary>The board root's scale: its x is the tile size in world units.</summary>
    public Vector3 gameScale = Vector3.One;
    /// <summary>Where the finger went down and where it is now (world units).</summary>
    public Vector2 Pos, CurrentPos;
    /// <summary>The last swipe's direction, the roll's direction (world), and the wall face the roll aims at (zero when none).</summary>
    public Vector3 SwipePos, Dir, HitPos;
    /// <summary>The roll's speed in world units a second, and how far the finger must go (world units).</summary>
    public float PlayerSpeed = 15f;
    public int SwipeSpeed = 1;
    public bool isItMoving;
    public Color GroundColor = Color.white;
    public GroundBlock[] CalculateAllGroundBlocks = Array.Empty<GroundBlock>();
    public Animator? jellyAnimator;
    public GameObject? jellyInstance;
    public bool win;
    /// <summary>A move was started: the finger must press again (or the ball stop) before the next one.</summary>
    public bool waitNewInput;

    /// <summary>The board it rolls on, and its cell there.</summary>
    public PM_Template? board;
    public int cellX, cellY;

    private GroundBlock?[] _tiles = Array.Empty<GroundBlock?>();
    private PM_Template? _tilesBoard;
    private int _restX, _restY;
    private bool _resting = true;

    protected override void Awake()
    {
        if (singleton != null && singleton != this)
        {
            Destroy(gameObject);
            return;
        }
        singleton = this;
    }

    protected override void OnDestroy()
    {
        if (singleton == this) singleton = null;
    }

    protected override void Start()
    {
        if (singleton != this) return;
        gameScale = transform.parent != null ? transform.parent.localScale : Vector3.One;
        transform.localScale = new Vector3(0.9f, 0.9f, 0.9f);
        var manager = PM_GameManager.Instance;
        GameKit.ClearChildren(transform);
        if (manager?.playerTemplate != null)
        {
            jellyInstance = manager.playerTemplate.Instantiate(transform);
            jellyAnimator = jellyInstance.GetComponentInChildren<Animator>();
            var body = jellyInstance.transform.Find("Body")?.GetComponent<SpriteRenderer>();
            if (body != null) body.color = Color.Lerp(GroundColor, Color.black, 0.08f);
        }
        IndexTiles();
        _restX = cellX;
        _restY = cellY;
    }

    // The board's tiles by cell, for the board the ball is on now: a physics step that comes before the ball's
    // first frame (the level built within a frame's physics steps) looks them up itself.
    private void IndexTiles()
    {
        var manager = PM_GameManager.Instance;
        CalculateAllGroundBlocks = FindObjectsOfType<GroundBlock>().ToArray();
        var b = board;
        _tilesBoard = b;
        _tiles = b == null ? Array.Empty<GroundBlock?>() : new GroundBlock?[b.Width * b.Height];
        foreach (var block in CalculateAllGroundBlocks)
        {
            block.active = manager?.activeFloorSprite;
            if (b != null && b.IsInside(block.x, block.y)) _tiles[block.y * b.Width + block.x] = block;
        }
    }

    /// <summary>The ball's local position on the board for a cell.</summary>
    public static Vector3 CellPosition(PM_Template board, int x, int y) =>
        new(x - (board.Width - 1) / 2f, (board.Height - 1) / 2f - y, 0);

    protected override void Update()
    {
        if (win)
        {
            if (!_resting) Rest();
            return;
        }
        if (isItMoving) return;
        if (Input.GetMouseButtonDown(0))
        {
            Pos = Swipe.PointerWorldPoint();
            waitNewInput = false;
        }
        if (Input.GetMouseButton(0) && !waitNewInput)
        {
            CurrentPos = Swipe.PointerWorldPoint();
            var d = Swipe.Direction(Pos, CurrentPos, SwipeSpeed);
            if (d == SwipeDirection.None) return;
            Debug.Log(MathF.Abs(CurrentPos.X - Pos.X) + "//" + MathF.Abs(CurrentPos.Y - Pos.Y));
            Debug.Log(d switch { SwipeDirection.Left => "LEFT", SwipeDirection.Right => "RIGHT", SwipeDirection.Down => "DOWN", _ => "UP" });
            SwipePos = DirectionOf(d);
            StartDes(SwipePos);
            return;
        }
        var key = Swipe.ArrowKeyDown();
        if (key != SwipeDirection.None)
        {
            SwipePos = DirectionOf(key);
            StartDes(SwipePos);
        }
    }

    /// <summary>The world direction of a swipe.</summary>
    public static Vector3 DirectionOf(SwipeDirection d) => d switch
    {
        SwipeDirection.Left => new Vector3(-1, 0, 0),
        SwipeDirection.Right => new Vector3(1, 0, 0),
        SwipeDirection.Down => new Vector3(0, -1, 0),
        _ => new Vector3(0, 1, 0),
    };

    /// <summary>
    /// Starts a roll: the look stretches along it and the roll's sound plays; the ray along the board finds the wall
    /// it ends at. A way that meets no wall (a broken board) starts nothing, so input is never locked by it.
    /// </summary>
    public void StartDes(Vector3 direction)
    {
        waitNewInput = true;
        Dir = direction;
        SetLook(direction.X == 0 ? "vertical" : "horizontal");
        PM_GameManager.Instance?.Context.PlaySound(PM_GameManager.Instance.moveballClip);
        var b = board;
        int dx = (int)direction.X, dy = -(int)direction.Y;
        var (hit, x, y) = b == null ? (false, cellX, cellY) : b.Slide(cellX, cellY, dx, dy);
        if (!hit)
        {
            Debug.LogWarning($"[PlayerController.StartDes] Rolling from ({cellX},{cellY}) by ({dx},{dy}) meets no wall on the board; the ball stays");
            Dir = Vector3.Zero;
            Rest();
            return;
        }
        _restX = x;
        _restY = y;
        // The face of the wall past the last tile, in the world.
        var face = CellPosition(b!, x, y) + new Vector3(dx, -dy, 0) * 0.5f;
        HitPos = transform.parent != null ? transform.parent.TransformPoint(face) : face;
        isItMoving = true;
        _resting = false;
    }

    protected override void FixedUpdate()
    {
        var b = board;
        if (b == null) return;
        int fromX = cellX, fromY = cellY;
        if (isItMoving)
        {
            var target = CellPosition(b, _restX, _restY);
            var p = transform.localPosition;
            float step = PlayerSpeed / MathF.Max(gameScale.X, 1e-4f) * Time.fixedDeltaTime;
            var d = target - p;
            float length = d.Length();
            transform.localPosition = length <= step ? target : p + d / length * step;
            var now = transform.localPosition;
            cellX = Math.Clamp((int)MathF.Round(now.X + (b.Width - 1) / 2f), 0, b.Width - 1);
            cellY = Math.Clamp((int)MathF.Round((b.Height - 1) / 2f - now.Y), 0, b.Height - 1);
        }
        // Every tile from the last cell to this one, so a long step never skips one.
        PaintBetween(fromX, fromY, cellX, cellY);
        if (isItMoving && cellX == _restX && cellY == _restY && transform.localPosition == CellPosition(b, _restX, _restY)) Stop();
    }

    private void PaintBetween(int fromX, int fromY, int toX, int toY)
    {
        int dx = Math.Sign(toX - fromX), dy = Math.Sign(toY - fromY);
        int x = fromX, y = fromY;
        while (true)
        {
            Paint(x, y);
            if (x == toX && y == toY) return;
            x += dx;
            y += dy;
        }
    }

    private void Paint(int x, int y)
    {
        var b = board;
        if (b == null || !b.IsInside(x, y)) return;
        if (_tilesBoard != b) IndexTiles();
        var tile = _tiles[y * b.Width + x];
        if (tile != null && !tile.ColoredBlock) tile.ActiveColor(GroundColor);
    }

    /// <summary>The roll has reached its wall; a finger still down may swipe on from here at once.</summary>
    private void Stop()
    {
        isItMoving = false;
        Dir = Vector3.Zero;
        HitPos = Vector3.Zero;
        Rest();
        if (!win && Input.GetMouseButton(0))
        {
            Pos = Swipe.PointerWorldPoint();
            waitNewInput = false;
        }
    }

    private void Rest()
    {
        SetLook("idle");
        _resting = true;
    }

    private void SetLook(string trigger)
    {
        if (jellyAnimator != null) jellyAnimator.SetTrigger(trigger);
    }

    /// <summary>Whether every tile is painted; when it is, the level is won.</summary>
    public void LevelComplete()
    {
        if (win) return;
        int painted = 0;
        foreach (var block in CalculateAllGroundBlocks)
            if (block.ColoredBlock) painted++;
        PM_GameManager.Instance?.ShowPainted(painted, CalculateAllGroundBlocks.Length);
        if (painted == CalculateAllGroundBlocks.Length) NextLevel();
    }

    /// <summary>The board is painted: the ball stops taking swipes and the game reports the win.</summary>
    public void NextLevel()
    {
        win = true;
        try { PM_GameManager.Instance?.Win(); }
        catch (Exception e) { Debug.LogError("[PlayerController.NextLevel] " + e.Message); }
    }
}
