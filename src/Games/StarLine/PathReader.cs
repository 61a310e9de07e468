using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// StarLine: a one-stroke constellation puzzle. The level's segments join stars on a grid; the child draws one
/// continuous path from star to star that runs along every segment as often as it asks (red ones more than once),
/// one-way ones only along their arrow, and may take traces back with undo. The 300 shipped levels come in six
/// packages of fifty; from the 300th on, random levels of the last two packages are played. There is no loss.
/// </summary>
public sealed partial class PathReader : ArcadeFrame<PathReader>
{
    /// <summary>StarLine's row of the arcade table.</summary>
    public static readonly GameFrameSettings FrameSettings = new()
    {
        TutorialKey = "TUTESTRELLA",
        FirstFrame = new[] { StartStep.Music, StartStep.Banner, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        BannerOnLoad = true,
        // From the 300th level on: a random level of the fifth or sixth package.
        PastEnd = new PastLastLevel(SL_LevelText.Count, 4 * SL_LevelText.LevelsPerPackage, SL_LevelText.Count - 1),
        Victory = new EndReport(1.5f, Voice: true),
        Defeat = null,
        BackKey = BackKeyForm.Menu,
    };

    /// <summary>Played on each trace.</summary>
    public AudioClip? sonidoEstrella;
    /// <summary>The 0-based package of the level, and the level within it.</summary>
    public int package, level;
    /// <summary>The template of one segment, and of the arrow of a one-way segment.</summary>
    public Prefab? wayUI, redArrow;
    /// <summary>The template of the badge that counts the traces left on a segment traced more than once.</summary>
    public Prefab? tracesBadge;
    /// <summary>Carries the line that follows the finger; shown only while drawing.</summary>
    public GameObject? linePath;
    public LineRenderer? line;
    /// <summary>The level's segments in the order of its text.</summary>
    public List<Ways> ways = new();
    /// <summary>The stars offered for the next trace.</summary>
    public List<GameObject> targetColliders = new();
    /// <summary>The undo stack: one segment a trace, the latest on top.</summary>
    public Stack<GameObject> connetedPaths = new();
    /// <summary>Set by the first trace, cleared again once everything is undone.</summary>
    public bool isStarted;
    /// <summary>A line follows the finger.</summary>
    public bool isLineStarted;

    /// <summary>The marker on the star where the path stands.</summary>
    public DotAnimation? Marker;
    /// <summary>The end of the level.</summary>
    public UIControllerForGame? ui;
    /// <summary>The camera the board is seen through (the finger's world position).</summary>
    public Camera? cam;
    /// <summary>The traces done and asked for, in the top bar.</summary>
    public Text? progressText;

    /// <summary>The key of the tutorial-seen flag.</summary>
    public string PP_ColorMaster => FrameSettings.TutorialKey;

    /// <summary>The music loop.</summary>
    public AudioClip? musicaFondo
    {
        get => musicLoop;
        set => musicLoop = value;
    }

    /// <summary>The traces the level asks for in all.</summary>
    public int TracesAsked { get; private set; }

    protected override GameFrameSettings Settings => FrameSettings;

    protected override void LoadLevel(int levelNumber)
    {
        targetColliders = new List<GameObject>();
        if (linePath != null) line = linePath.GetComponent<LineRenderer>();
        connetedPaths = new Stack<GameObject>();
        if (line != null)
        {
            line.startColor = line.endColor = ThemeChanger.current.drawingLineColor;
            line.positionCount = 2;
        }
        // A stored level is never below 0; a damaged one plays the first level.
        int n = Math.Max(0, levelNumber);
        package = n / SL_LevelText.LevelsPerPackage;
        level = n % SL_LevelText.LevelsPerPackage;
        readJson();
        createWay();
        ShowProgress();
    }

    /// <summary>
    /// Fills <see cref="ways"/> from the level's text. A piece that is not a record is reported and left out; a text
    /// that is missing, or whose segments cannot be played, is reported and the level is made again by the level
    /// maker the texts come from, so the child always gets a board.
    /// </summary>
    public void readJson()
    {
        LevelData.worldSelected = package + 1;
        LevelData.levelSelected = level + 1;
        ways = new List<Ways>();
        string name = SL_LevelText.ResourceName(LevelData.worldSelected, LevelData.levelSelected);
        var text = Resources.Load<TextAsset>(name);
        string? problem = null;
        if (text == null) problem = "the level text is missing";
        else
        {
            var problems = new List<string>();
            ways = SL_LevelText.Read(text.text, name, problems);
            foreach (var p in problems) Debug.LogError($"[{nameof(PathReader)}] {p}");
            problem = SL_Validator.Problem(ways);
        }
        if (problem == null) return;
        Debug.LogError($"[{nameof(PathReader)}] {name}: {problem}; the level is made anew");
        ways = SL_Generator.Make(package * SL_LevelText.LevelsPerPackage + level);
    }

    /// <summary>One segment object a record, with an arrow on each one-way segment.</summary>
    public void createWay()
    {
        if (wayUI == null) return;
        var grid = GridManager.GetGridManger();
        TracesAsked = 0;
        foreach (var w in ways)
        {
            var go = wayUI.Instantiate(transform);
            var segment = go.GetComponent<WaysUI>()!;
            segment.reader = this;
            segment.setWayModel(w);
            segment.createUI();
            TracesAsked += w.Traces;
            if (w.pathTag >= 2 && tracesBadge != null)
            {
                var badge = tracesBadge.Instantiate(transform);
                badge.transform.position = (grid.GetPosForGrid(w.startingGridPosition) + grid.GetPosForGrid(w.endGridPositon)) / 2;
                segment.badge = badge.GetComponentInChildren<TextRenderer>();
                segment.ShowTracesLeft();
            }
            if (w.direction >= 2 && redArrow != null)
            {
                var arrow = redArrow.Instantiate(transform);
                var start = grid.GetPosForGrid(w.startingGridPosition);
                var end = grid.GetPosForGrid(w.endGridPositon);
                arrow.transform.localAngle = AngleBetweenVector2(new(start.X, start.Y), new(end.X, end.Y));
                arrow.transform.position = segment.pointOnLine();
            }
        }
    }

    /// <summary>The signed angle in degrees from the x axis to the direction from vec1 to vec2 (negative downwards).</summary>
    public static float AngleBetweenVector2(System.Numerics.Vector2 vec1, System.Numerics.Vector2 vec2)
    {
        var d = vec2 - vec1;
        float lengths = d.Length();
        if (lengths < 1e-15f) return 0;
        float angle = MathF.Acos(Math.Clamp(d.X / lengths, -1f, 1f)) * 57.29578f;
        return vec2.Y < vec1.Y ? -angle : angle;
    }

    /// <summary>Starts the level again: the StarLine scene loads anew on the same stored level.</summary>
    public void resetGame()
    {
        if (ui != null && ui.Won) return;
        WaysUI.LoadSceneAagin();
    }

    /// <summary>The completed level: the end effect and the report to the hand-off (once).</summary>
    public void Win()
    {
        ShowVictoryEffect();
        ReportVictory();
    }

    private void ShowProgress()
    {
        if (progressText != null) progressText.text = GameTexts.Number(connetedPaths.Count) + "/" + GameTexts.Number(TracesAsked);
    }
}
