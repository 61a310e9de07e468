using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.MazePaint;

/// <summary>
/// MazePaint: a jelly ball sits on a maze of floor tiles seen from above; each swipe sends it rolling one way until a
/// wall, and every tile it rolls over is painted. The level is won when every tile is painted; it cannot be lost.
/// Each level is a ready-made template ("PM_Levels/LevelPM_" and its number); past the last one, one of the later
/// ones is played at random.
/// </summary>
public sealed class PM_GameManager : ArcadeFrame<PM_GameManager>
{
    /// <summary>How many templates there are; a stored level at or past it plays one from 60 to 79.</summary>
    public const int TemplateCount = PM_LevelMaker.Levels;

    /// <summary>MazePaint's row of the arcade table: the banner again as the level loads, the cheer with the win.</summary>
    public static readonly GameFrameSettings FrameSettings = new()
    {
        TutorialKey = "PaintMazeTut",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        BannerOnLoad = true,
        PastEnd = new PastLastLevel(TemplateCount, 60, 79),
        Victory = new EndReport(1.5f, Voice: true),
        // Nothing in the game loses; a scene event may call Lose.
        Defeat = new EndReport(1.5f, Voice: true),
        BackKey = BackKeyForm.Menu,
    };

    /// <summary>The largest tile (world units) and the room the board may fill, centred under the top bar.</summary>
    public const float MaxTile = 1.4f, BoardWidth = 10.4f, BoardHeight = 15.1f;

    public AudioClip? moveballClip;
    /// <summary>Where the board is placed (its centre).</summary>
    public Transform? sceneLoadPoint;
    /// <summary>The board in play.</summary>
    public GameObject? loadedLevel;
    public PM_Template? board;
    /// <summary>A floor tile, a painted one, and the look of the ball (with its animator).</summary>
    public Sprite? floorSprite, activeFloorSprite;
    public Prefab? playerTemplate;
    /// <summary>Fills as the tiles are painted.</summary>
    public Image? paintBar;

    /// <summary>The tutorial key.</summary>
    public string PP_LeftRight => FrameSettings.TutorialKey;

    /// <summary>The number of level templates.</summary>
    public int totalLevels => FrameSettings.PastEnd.Count;

    /// <summary>The music loop.</summary>
    public AudioClip? musicLoopClip
    {
        get => musicLoop;
        set => musicLoop = value;
    }

    /// <summary>The end effect.</summary>
    public GameObject? VictoryEffect
    {
        get => victoryEffect;
        set => victoryEffect = value;
    }

    protected override GameFrameSettings Settings => FrameSettings;

    protected override void LoadLevel(int levelNumber)
    {
        var t = board = ReadTemplate(levelNumber);
        var root = loadedLevel = new GameObject("LevelPM_" + levelNumber, sceneLoadPoint);
        float tile = MathF.Min(MaxTile, MathF.Min(BoardWidth / t.Width, BoardHeight / t.Height));
        root.transform.localScale = new Vector3(tile, tile, 1);
        var paint = PM_Pictures.PaintOf(levelNumber);
        GameKit.WorldShape("Board", root.transform, ShapeKind.RoundedRectangle, Vector3.Zero, new Vector2(t.Width, t.Height),
            PM_Pictures.Board, 0, 0.45f);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                if (t.IsFloor(x, y)) AddTile(root.transform, t, x, y);
        var ball = new GameObject("Player", root.transform);
        ball.transform.localPosition = PlayerController.CellPosition(t, t.StartX, t.StartY);
        var pc = ball.AddComponent<PlayerController>();
        pc.board = t;
        pc.cellX = t.StartX;
        pc.cellY = t.StartY;
        pc.GroundColor = paint;
        if (paintBar != null)
        {
            paintBar.fillAmount = 0;
            paintBar.color = paint;
        }
    }

    /// <summary>
    /// The level's template from the resources; a missing, unreadable or unsound one is reported (one error naming the
    /// file) and the level the maker makes for that number is played instead.
    /// </summary>
    private static PM_Template ReadTemplate(int level)
    {
        string name = "PM_Levels/LevelPM_" + level;
        var asset = Resources.Load<TextAsset>(name);
        if (asset == null)
        {
            Debug.LogError($"[PM_GameManager.LoadGame] There is no level template {name}; a board made for level {level} is played");
            return PM_LevelMaker.Make(level);
        }
        var problems = new List<string>();
        var t = PM_Template.Parse(asset.text, name, problems);
        bool sound = false;
        if (t != null)
        {
            var unsound = PM_Check.Problems(t);
            sound = unsound.Count == 0;
            foreach (var p in unsound) problems.Add($"{name}: {p}");
        }
        if (problems.Count > 0)
            Debug.LogError("[PM_GameManager.LoadGame] " + string.Join("; ", problems.Take(6))
                + (problems.Count > 6 ? $" (and {problems.Count - 6} more)" : "")
                + (sound ? "" : $"; a board made for level {level} is played"));
        return sound ? t! : PM_LevelMaker.Make(level);
    }

    private void AddTile(Transform root, PM_Template t, int x, int y)
    {
        var go = new GameObject($"Tile{x}_{y}", root);
        go.transform.localPosition = PlayerController.CellPosition(t, x, y);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = floorSprite;
        look.sortingOrder = 1;
        var block = go.AddComponent<GroundBlock>();
        block.x = x;
        block.y = y;
    }

    /// <summary>How much of the board is painted, for the bar.</summary>
    public void ShowPainted(int painted, int total)
    {
        if (paintBar != null) paintBar.fillAmount = total > 0 ? painted / (float)total : 1f;
    }

    /// <summary>The board is painted: the effect, the cheer and the win.</summary>
    public void Win()
    {
        ShowVictoryEffect();
        ReportVictory();
    }

    /// <summary>A loss, for a scene event (nothing in the game loses).</summary>
    public void Lose() => ReportDefeat();
}
