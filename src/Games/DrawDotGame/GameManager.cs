using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// DrawGame: a pink ball and a blue ball sit among obstacles; the child draws lines that become solid falling bodies
/// once the finger lifts, and the level is won when the two balls touch. Nothing in the level moves until the first
/// line is finished. A ball that leaves the screen, or touches something deadly, bursts and the level is lost.
/// </summary>
public sealed partial class GameManager : ArcadeFrame<GameManager>
{
    /// <summary>DrawGame's row of the arcade table.</summary>
    public static readonly GameFrameSettings FrameSettings = new()
    {
        TutorialKey = "PP_DrawGameTut",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        Victory = new EndReport(1.5f, Voice: true),
        Defeat = new EndReport(1.5f, Voice: true),
        // An open tutorial is closed first; only then does the key leave.
        BackKey = BackKeyForm.TutorialAware,
        ClickOnFirstClose = true,
    };

    /// <summary>Raised with the new and the previous state whenever the state changes.</summary>
    public static event Action<GameState, GameState> GameStateChanged = delegate { };
    /// <summary>Raised at the end with whether it was won and whether it was this level's first win.</summary>
    public static event Action<bool, bool> GameEnded = delegate { };

    public AudioClip? sonidoPelotaClip, juntarPelotaClip, sonidoElectricidadClip, sonidoPelotaExplotar;
    private GameState _gameState = GameState.Prepare;
    public Mode mode = Mode.GameplayMode;
    /// <summary>Plays the record in <see cref="GameFrame{TSelf}.lvlNumber"/> even when the scene was opened from the menu.</summary>
    public bool testmode;
    public ObstacleManager? obstacleManager;
    public Prefab? pinkBallTemplate, blueBallTemplate;
    /// <summary>The burst of a ball and the effect where the balls meet.</summary>
    public Prefab? explores, winning;
    public bool gameOver, win;
    public Color lineColor = new(0.3f, 0.2f, 0.45f);
    public Rigidbody2D? pinkBallRigid, blueBallRigid;
    /// <summary>The moving obstacles, held still until the first line is finished.</summary>
    public readonly List<Rigidbody2D> listObstacleNonKinematic = new();

    /// <summary>The top bar's number of the level being played.</summary>
    public Sprout.UI.Text? levelText;

    /// <summary>The level file the scene reads (the shipped one unless a test gives its own).</summary>
    public LevelRecords? levels;
    /// <summary>The record being played, once built.</summary>
    public LevelData? Level { get; private set; }

    public GameManager() => lvlNumber = 1;

    protected override GameFrameSettings Settings => FrameSettings;

    /// <summary>The tutorial key.</summary>
    public string PP_DrawGame => FrameSettings.TutorialKey;

    /// <summary>The game's music.</summary>
    public AudioClip? musicLoopClip
    {
        get => musicLoop;
        set => musicLoop = value;
    }

    public GameState GameState
    {
        get => _gameState;
        set
        {
            if (value == _gameState) return;
            var previous = _gameState;
            _gameState = value;
            GameStateChanged(value, previous);
        }
    }

    private LevelRecords Levels => levels ??= LevelRecords.LoadShipped();

    protected override PastLastLevel PastEnd => LevelRecords.PastEndFor(Levels.Count);

    protected override bool PlaysStoredLevel => Context.HasAppManager && !testmode;

    /// <summary>Both balls are in the scene: the level stands and strokes draw.</summary>
    public bool HasBalls => pinkBallRigid != null && blueBallRigid != null;

    // ---- the level ----

    /// <summary>
    /// Pairs of colliders that may touch at once: each drawn line is dozens of short segments, and every one lying on
    /// an obstacle or under a rolling ball is a pair of its own.
    /// </summary>
    public const int ContactRoom = 128;

    protected override void LoadLevel(int levelNumber)
    {
        // Made while the level is built, so a ball rolling down a long line meets its segments without allocating.
        Physics2D.ReserveContacts(ContactRoom);
        if (mode == Mode.GameplayMode)
        {
            GameState = GameState.Prepare;
            int record = PlaysStoredLevel ? levelNumber + 1 : lvlNumber;
            if (BuildRecord(record)) GameState = GameState.Playing;
        }
        else TakeSceneBalls();
        HoldMovingObstacles();
    }

    private bool BuildRecord(int number)
    {
        lvlNumber = number;
        var record = Levels.Find(number);
        if (record == null)
        {
            // A damaged or short level file must not leave the child before an empty board.
            record = Levels.Nearest(number);
            if (record == null)
            {
                Debug.LogError($"[DrawGame] {LevelRecords.ResourcePath} holds no level record; nothing to play");
                return false;
            }
            Debug.LogError($"[DrawGame] {LevelRecords.ResourcePath} has no record {number}; record {record.levelNumber} is played instead");
            lvlNumber = record.levelNumber;
        }
        Level = record;
        if (levelText != null) levelText.text = GameTexts.Number(record.levelNumber);
        pinkBallRigid = SpawnBall(pinkBallTemplate, record.pinkBallPosition);
        blueBallRigid = SpawnBall(blueBallTemplate, record.blueBallPosition);
        foreach (var o in record.listObstacleData) SpawnObstacle(o);
        return true;
    }

    private static Rigidbody2D? SpawnBall(Prefab? template, Vector2Data at)
    {
        if (template == null) return null;
        var ball = template.Instantiate();
        ball.transform.position = new Vector3(at.x, at.y, 0);
        var body = ball.GetComponent<Rigidbody2D>();
        if (body != null) body.isKinematic = true;
        return body;
    }

    private void SpawnObstacle(ObstacleData o)
    {
        var template = obstacleManager != null ? obstacleManager.Find(o.id) : null;
        if (template == null) return;
        var go = template.Instantiate();
        go.transform.position = new Vector3(o.position.x, o.position.y, 0);
        go.transform.localAngle = o.rotation.ZDegrees();
        go.transform.localScale = new Vector3(o.scale.x, o.scale.y, 0);
        var conveyor = go.GetComponent<ConveyorController>();
        if (conveyor != null)
        {
            conveyor.rotateSpeed = o.rotatingSpeed;
            conveyor.rotateDirection = o.rotateDirection;
        }
    }

    /// <summary>The authoring mode: the two balls placed in the scene, the one named "PinkBall" being the pink one.</summary>
    private void TakeSceneBalls()
    {
        foreach (var ball in FindObjectsOfType<BallController>())
        {
            var body = ball.GetComponent<Rigidbody2D>();
            if (body == null) continue;
            string name = ball.gameObject.name;
            int cut = name.IndexOf('(');
            if ((cut < 0 ? name : name[..cut]) == "PinkBall") pinkBallRigid = body;
            else blueBallRigid = body;
            body.isKinematic = true;
        }
    }

    /// <summary>Every obstacle with a moving body is held still until the first line is finished.</summary>
    private void HoldMovingObstacles()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(BallController.ObstacleTag))
        {
            var body = go.GetComponent<Rigidbody2D>();
            if (body == null || body.bodyType != RigidbodyType2D.Dynamic) continue;
            body.isKinematic = true;
            listObstacleNonKinematic.Add(body);
        }
    }

    // ---- the ends ----

    /// <summary>The balls met: the meeting sound and cheer, balls and lines frozen, the win reported.</summary>
    public void Win()
    {
        Context.StopAllSounds();
        Context.PlaySound(juntarPelotaClip);
        win = true;
        StopAllPhysics();
        if (mode != Mode.GameplayMode)
        {
            Context.SpeakPositive();
            return;
        }
        bool firstWin = !LevelManager.IsLevelSolved(lvlNumber);
        if (firstWin) LevelManager.MarkLevelAsSolved(lvlNumber);
        GameEnded(true, firstWin);
        ReportVictory();
    }

    /// <summary>A ball burst: the burst sound and encouragement, the loss reported; the rest goes on moving.</summary>
    public void GameOver()
    {
        Context.StopAllSounds();
        Context.PlaySound(sonidoPelotaExplotar);
        gameOver = true;
        win = false;
        GameState = GameState.GameOver;
        if (mode != Mode.GameplayMode)
        {
            Context.SpeakNegative();
            return;
        }
        GameEnded(false, false);
        ReportDefeat();
    }

    /// <summary>Freezes the balls and the finished lines where they are; the obstacles go on.</summary>
    public void StopAllPhysics()
    {
        Freeze(pinkBallRigid);
        Freeze(blueBallRigid);
        foreach (var line in listLine)
            if (line != null) Freeze(line.GetComponent<Rigidbody2D>());
    }

    private static void Freeze(Rigidbody2D? body)
    {
        if (body == null) return;
        body.isKinematic = true;
        body.simulated = false;
    }

    /// <summary>Plays the level again from the start (the restart button).</summary>
    public void Restart()
    {
        Context.PlayButtonClick();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    /// <summary>An effect from its template at a point of the board, in the given colour; null without a template.</summary>
    internal ParticleSystem? SpawnEffect(Prefab? template, Vector2 at, Color? colour)
    {
        if (template == null) return null;
        var go = template.Instantiate();
        go.transform.position = new Vector3(at, 0);
        var effect = go.GetComponent<ParticleSystem>();
        if (effect != null && colour is Color c) effect.startColor = c;
        return effect;
    }
}
