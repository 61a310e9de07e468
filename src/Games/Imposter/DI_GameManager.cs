using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Imposter;

/// <summary>
/// Imposter (Odd One Out): a square grid of one picture with one slightly different cell; the child taps the odd
/// one. A level has three rounds, each with its own pair of pictures from the level's set, and only the third
/// decides; the grid grows with the level.
/// </summary>
public sealed class DI_GameManager : ArcadeFrame<DI_GameManager>
{
    /// <summary>
    /// Imposter's row of the arcade table. Its back key leads to the menu like the other arcade games' (it had none,
    /// and every win reloads the scene: without it a child could not leave). Its picture set past the end of the
    /// pairs is its own rule, drawn each round, so the frame plays the stored level as it is.
    /// </summary>
    public static readonly GameFrameSettings FrameSettings = new()
    {
        TutorialKey = "TutDiff",
        FirstFrame = new[] { StartStep.Setup, StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f, Voice: true),
        Defeat = new EndReport(0.5f, Voice: true),
        BackKey = BackKeyForm.Menu,
    };

    /// <summary>Rounds of a level; the last one decides it.</summary>
    public const int Rounds = 3;
    /// <summary>From this wrong tap of a round on, the round is lost.</summary>
    public const int WrongTapsToLose = 6;
    /// <summary>Columns and rows a level starts with.</summary>
    public const int FirstSide = 5;
    /// <summary>How long the cells stay still after a wrong tap.</summary>
    public const float WrongTapPause = 0.3f;

    public AudioClip? wrongClip, correctClip;
    /// <summary>The screen canvas; its width bounds the grid.</summary>
    public RectTransform? canvasRect;
    /// <summary>The grid; its constraint count is the number of columns.</summary>
    public GridLayoutGroup? gameGridLayout;
    /// <summary>The frame behind the grid.</summary>
    public RectTransform? box;
    public arrayEjemploDifferente? itemList;
    public Prefab? diffElemTemplate;
    /// <summary>Caps on the rows and on the columns.</summary>
    public int maxX = 8, maxY = 8;
    /// <summary>The effect of a won round (it hides itself).</summary>
    public GameObject? secuenceVicEffect;
    public int errors;
    /// <summary>Full-screen input blockers: one between a tap and what follows it, one for good at the end.</summary>
    public GameObject? blocker, finalBlocker;
    public List<Pair> pairList = new();
    public int ronda;
    /// <summary>The cells' size is bounded by the width (true) or by the height (false).</summary>
    public bool setWidth;
    /// <summary>One dot per round.</summary>
    public ProgressDots? progress;

    private bool _roundPending;

    /// <summary>The tutorial key.</summary>
    public string PP_ColorMaster => FrameSettings.TutorialKey;

    /// <summary>The end effect.</summary>
    public GameObject? victoryeffect
    {
        get => victoryEffect;
        set => victoryEffect = value;
    }

    /// <summary>Whether a cell's tap counts now: a round is up and not decided yet.</summary>
    public bool TakesTaps => LevelLoaded && !_roundPending && !EndReported;

    /// <summary>The complete sets of three pairs.</summary>
    public int Sets => pairList.Count / Rounds;

    protected override GameFrameSettings Settings => FrameSettings;

    /// <summary>The pairs from the picture list: entries 2k and 2k + 1 form pair k; only complete sets of three are kept.</summary>
    protected override void FirstFrameSetup()
    {
        pairList = BuildPairs(itemList?.spriteList ?? Array.Empty<Sprite?>());
        if (pairList.Count == 0)
        {
            Debug.LogError("[DI_GameManager] No picture pairs; the game plays its built-in shapes");
            pairList = BuiltInPairs();
        }
    }

    /// <summary>The pairs of a sprite list; an odd last entry and a last set short of three pairs are logged and left out.</summary>
    public static List<Pair> BuildPairs(IReadOnlyList<Sprite?> sprites)
    {
        if (sprites.Count % 2 != 0)
            Debug.LogError($"[DI_GameManager] The picture list has {sprites.Count} entries, not pairs; the last one is left out");
        var pairs = new List<Pair>();
        for (int k = 0; 2 * k + 1 < sprites.Count; k++) pairs.Add(new Pair(sprites[2 * k], sprites[2 * k + 1]));
        int whole = pairs.Count / Rounds * Rounds;
        if (whole != pairs.Count)
        {
            Debug.LogError($"[DI_GameManager] {pairs.Count} picture pairs do not make sets of {Rounds}; the last {pairs.Count - whole} are left out");
            pairs.RemoveRange(whole, pairs.Count - whole);
        }
        return pairs;
    }

    /// <summary>One set drawn in code, for a scene without its pictures: a heart among circles, a star among squares, a moon among hexagons.</summary>
    public static List<Pair> BuiltInPairs()
    {
        var colour = new Color(0.45f, 0.55f, 1f);
        return new List<Pair>
        {
            new(GameShapes.Tinted(4, colour), GameShapes.Tinted(0, colour)),
            new(GameShapes.Tinted(3, colour), GameShapes.Tinted(1, colour)),
            new(GameShapes.Tinted(7, colour), GameShapes.Tinted(6, colour)),
        };
    }

    protected override void LoadLevel(int levelNumber)
    {
        ronda = 0;
        errors = 0;
        progress?.Show(Rounds);
        SetActive(finalBlocker, false);
        BuildRound(levelNumber, first: true);
    }

    /// <summary>The next round's grid (called by name half a second after a round ends).</summary>
    public void LoadNextRound()
    {
        ronda++;
        errors = 0;
        BuildRound(lvlNumber, first: false);
    }

    /// <summary>The columns and rows of a level: one more column, then one more row, each step up to their caps.</summary>
    public static (int columns, int rows) GridSize(int lvl, int maxX, int maxY)
    {
        // Past twice the caps the grid no longer grows; this also keeps the sums in range.
        int steps = Math.Clamp(lvl, 0, 2 * Math.Max(maxX, maxY) + 2);
        return (Math.Min(FirstSide + (steps + 1) / 2, maxY), Math.Min(FirstSide + steps / 2, maxX));
    }

    /// <summary>The set a round plays: the level's own, or past the end of the pairs one drawn for this round.</summary>
    public static int SetOf(int lvl, int sets, RandomSource random) =>
        sets <= 0 ? 0 : new PastLastLevel(sets, 0, sets - 1).LevelToPlay(lvl, random);

    private void BuildRound(int lvl, bool first)
    {
        ClearGrid();
        var (columns, rows) = GridSize(lvl, maxX, maxY);
        if (gameGridLayout != null)
        {
            gameGridLayout.constraint = GridConstraint.FixedColumnCount;
            gameGridLayout.constraintCount = columns;
            SizeCells(columns, rows, first);
        }
        var random = Context.Random;
        int cells = columns * rows;
        int odd = random.Range(0, cells);
        // Every index stays inside the pairs: the sets are whole, and a round is one of the set's three.
        var pair = pairList[Rounds * SetOf(lvl, Sets, random) + Math.Min(ronda, Rounds - 1)];
        for (int i = 0; i < cells && diffElemTemplate != null && gameGridLayout != null; i++)
        {
            var cell = diffElemTemplate.Instantiate(gameGridLayout.transform).GetComponent<DI_Button>()!;
            cell.isCorrect = i == odd;
            cell.SetUpImage(i == odd ? pair.sp1 : pair.sp2);
        }
        // Taps come back only now that the round is built.
        _roundPending = false;
        if (blocker != null)
        {
            blocker.CancelDeactivate();
            blocker.SetActive(false);
        }
    }

    private void ClearGrid()
    {
        if (gameGridLayout == null) return;
        var t = gameGridLayout.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject;
            child.transform.SetParent(null);
            Destroy(child);
        }
    }

    /// <summary>Square cells as large as the width or the height allows, whichever is tighter.</summary>
    private void SizeCells(int columns, int rows, bool first)
    {
        var g = gameGridLayout!;
        float canvasWidth = canvasRect != null ? canvasRect.rect.width : 1080;
        float gridHeight = ((RectTransform)g.transform).rect.height;
        float w = (canvasWidth - 2 * g.padding.left - g.spacing.X * (columns - 1)) / columns;
        float h = (gridHeight - 2 * g.padding.top - g.spacing.X * (rows - 1)) / rows;
        if (w <= h)
        {
            Debug.Log("Ancho");
            g.cellSize = new Vector2(w, w);
            if (first) setWidth = true;
        }
        else
        {
            Debug.Log("alto");
            g.cellSize = new Vector2(h, h);
            if (first) setWidth = false;
        }
        Debug.Log("grid height " + gridHeight);
    }

    protected override void FrameUpdate()
    {
        if (box == null) return;
        float height = setWidth ? (canvasRect != null ? canvasRect.rect.width : 1080)
            : gameGridLayout != null ? ((RectTransform)gameGridLayout.transform).rect.height : 0;
        box.sizeDelta = new Vector2(box.sizeDelta.X, height);
    }

    // ---- answers ----

    /// <summary>A cell was tapped: the odd one wins the round (the third wins the level), any other is a wrong tap.</summary>
    public void Check(bool win)
    {
        if (!TakesTaps) return;
        if (!win) Fail();
        else if (ronda >= Rounds - 1) Win();
        else RoundVictory();
    }

    public void RoundVictory()
    {
        progress?.Mark(ronda, true);
        Context.SpeakPositive();
        SetActive(secuenceVicEffect, true);
        Context.PlaySound(correctClip);
        NextRoundSoon();
    }

    public void Fail()
    {
        Context.SpeakNegative();
        Context.PlaySound(wrongClip);
        errors++;
        Debug.Log("errors " + errors);
        ShakeCamera();
        if (errors >= WrongTapsToLose)
        {
            if (ronda >= Rounds - 1) Lose();
            else RoundLose();
            return;
        }
        // A moment's pause against a flurry of taps; the round goes on.
        if (blocker != null)
        {
            blocker.SetActive(true);
            blocker.DeactivateAfter(WrongTapPause);
        }
    }

    public void RoundLose()
    {
        progress?.Mark(ronda, false);
        NextRoundSoon();
    }

    /// <summary>Holds every tap until the next round is built, half a second from now; a round ends once.</summary>
    private void NextRoundSoon()
    {
        _roundPending = true;
        if (blocker != null)
        {
            blocker.CancelDeactivate();
            blocker.SetActive(true);
        }
        Invoke(nameof(LoadNextRound), 0.5f);
    }

    public void Win()
    {
        progress?.Mark(ronda, true);
        SetActive(finalBlocker, true);
        ShowVictoryEffect();
        ReportVictory();
    }

    public void Lose()
    {
        progress?.Mark(ronda, false);
        SetActive(finalBlocker, true);
        ReportDefeat();
    }
}
