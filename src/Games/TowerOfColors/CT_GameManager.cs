using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TowerOfColors;

/// <summary>
/// TowerOfColors: a tower of coloured layers stands at the top, seen from the side; below, towers seen from above as
/// squares inside squares (the top layer the smallest). The child taps the one with the same colours in the same
/// order. A level is a run of four sequences; the fourth answer and any later one ends it when right.
/// </summary>
public sealed class CT_GameManager : ArcadeFrame<CT_GameManager>
{
    /// <summary>TowerOfColors' row of the arcade table: the voice comes with each answer, not with the end.</summary>
    public static readonly GameFrameSettings FrameSettings = new()
    {
        TutorialKey = "PP_TORRECOLORESTUT",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f),
        Defeat = new EndReport(1.5f),
        BackKey = BackKeyForm.Menu,
    };

    /// <summary>Sequences in a level before an answer can end it.</summary>
    public const int Sequences = 4;
    /// <summary>Wrong answers a level may have and still be won.</summary>
    public const int ErrorsAllowed = 2;

    public AudioClip? correctoClip, incorrectoClip;
    /// <summary>Switched on after a right answer of the first three sequences (it hides itself).</summary>
    public GameObject? sequenceVictory;
    /// <summary>Side-view picture and top-view colour of each colour id.</summary>
    public List<Sprite?> coloresPilaSP = new();
    public List<Color> coloresPila = new();
    /// <summary>The sample tower of the current sequence.</summary>
    public List<int> solucionColoresId = new();
    /// <summary>The sample: its children are the layer slots, child 0 the bottom one.</summary>
    public GameObject? muestra, zonaOpciones, blocker;
    public Prefab? buttonOption, imageBotonPila;
    public int secuenceNum, numeroDeColores, numeroOpciones, errores;
    public GridLayoutGroup? gridLayout;
    /// <summary>The colour ids a tower is drawn from.</summary>
    public List<int> idBaseList = new();
    /// <summary>"reset" at each new sequence.</summary>
    public Animator? tartasAnim;
    /// <summary>One dot per answer.</summary>
    public ProgressDots? progress;

    private int _answers;

    /// <summary>The tutorial key.</summary>
    public string PP_LeftRight => FrameSettings.TutorialKey;

    /// <summary>The music loop.</summary>
    public AudioClip? musicaLoop
    {
        get => musicLoop;
        set => musicLoop = value;
    }

    protected override GameFrameSettings Settings => FrameSettings;

    protected override void Awake()
    {
        base.Awake();
        CheckColourIds();
    }

    /// <summary>Keeps the ids that have a picture and a colour, each once; a tower needs at least seven.</summary>
    private void CheckColourIds()
    {
        var kept = new List<int>();
        foreach (int id in idBaseList)
        {
            if (id < 0 || id >= coloresPilaSP.Count || id >= coloresPila.Count || coloresPilaSP[id] == null)
                Debug.LogError($"[CT_GameManager] Colour id {id} has no side picture or no colour; it is left out");
            else if (kept.Contains(id)) Debug.LogError($"[CT_GameManager] Colour id {id} is listed twice; it is used once");
            else kept.Add(id);
        }
        if (kept.Count < CT_Towers.Sizes(int.MaxValue).layers)
            Debug.LogError($"[CT_GameManager] {kept.Count} colour ids, but the tallest towers need {CT_Towers.Sizes(int.MaxValue).layers}");
        idBaseList = kept;
    }

    protected override void LoadLevel(int levelNumber)
    {
        secuenceNum = Sequences;
        errores = 0;
        _answers = 0;
        progress?.Show(Sequences);
        InitGame();
    }

    /// <summary>Builds one sequence: the sample tower and the options, the right one at a random place.</summary>
    public void InitGame()
    {
        SetActive(blocker, false);
        var random = Context.Random;
        (numeroDeColores, numeroOpciones) = CT_Towers.Sizes(lvlNumber);
        // Fewer ids than layers (a broken list) makes shorter towers rather than no game.
        numeroDeColores = Math.Min(numeroDeColores, idBaseList.Count);
        solucionColoresId = CT_Towers.Sample(idBaseList, numeroDeColores, random);
        ShowSample();
        ClearOptions();
        Debug.Log("aspect " + Screen.aspect);
        int right = random.Range(0, numeroOpciones);
        float side = LayOutOptions();
        for (int i = 0; i < numeroOpciones; i++)
        {
            var tower = i == right ? solucionColoresId : CT_Towers.WrongOption(idBaseList, solucionColoresId, random);
            AddOption(tower, i == right, side);
        }
    }

    private void ShowSample()
    {
        if (muestra == null) return;
        var slots = muestra.transform;
        int layers = solucionColoresId.Count;
        for (int i = 0; i < slots.childCount; i++)
        {
            var slot = slots.GetChild(i).gameObject;
            slot.SetActive(i < layers);
            if (i >= layers) continue;
            var image = slot.GetComponent<Image>();
            if (image != null) image.sprite = coloresPilaSP[solucionColoresId[layers - 1 - i]];
        }
        float s = 1f - 0.4f * MathF.Min(layers / 7f, 1f);
        slots.localScale = new Vector3(s, s, 1);
    }

    private void ClearOptions()
    {
        if (zonaOpciones == null) return;
        var t = zonaOpciones.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject;
            child.transform.SetParent(null);
            Destroy(child);
        }
    }

    /// <summary>Sizes the options' cells to the grid and returns their side.</summary>
    private float LayOutOptions()
    {
        if (gridLayout == null || zonaOpciones == null) return 200;
        var rect = ((RectTransform)zonaOpciones.transform).rect;
        float side = CT_Towers.CellSide(rect.width, rect.height, gridLayout.spacing.X, numeroOpciones);
        gridLayout.cellSize = new Vector2(side, side);
        gridLayout.constraint = GridConstraint.FixedColumnCount;
        gridLayout.constraintCount = 2;
        return side;
    }

    private void AddOption(List<int> tower, bool isCorrect, float side)
    {
        if (buttonOption == null || zonaOpciones == null) return;
        var go = buttonOption.Instantiate(zonaOpciones.transform);
        var option = go.GetComponent<CT_OptionButton>()!;
        option.isCorrect = isCorrect;
        option.tower = tower;
        var squares = go.transform.Find("Squares") ?? go.transform;
        // The bottom layer first, so the top one (the smallest) is drawn over the others.
        for (int e = tower.Count - 1; e >= 0; e--)
        {
            var sq = imageBotonPila!.Instantiate(squares);
            var rt = (RectTransform)sq.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = Vector2.Zero;
            float size = CT_Towers.SquareSide(side, tower.Count, e);
            rt.sizeDelta = new Vector2(size, size);
            var img = sq.GetComponent<Image>();
            if (img != null) img.color = coloresPila[tower[e]];
        }
    }

    /// <summary>An option was tapped: the voice and the sound of the answer, then the next sequence or the end.</summary>
    public void CheckAnswer(bool answer)
    {
        SetActive(blocker, true);
        secuenceNum--;
        progress?.Mark(_answers++, answer);
        if (answer)
        {
            Context.SpeakPositive();
            Context.PlaySound(correctoClip);
        }
        else
        {
            Context.SpeakNegative();
            Context.PlaySound(incorrectoClip);
            errores++;
            ShakeCamera();
        }
        if (secuenceNum > 0)
        {
            if (answer) SetActive(sequenceVictory, true);
            Invoke(nameof(LoadNextSequence), 1f);
            return;
        }
        ShowVictoryEffect();
        if (!answer)
        {
            // Past the fourth sequence, one more follows until an answer is right.
            progress?.Grow(_answers + 1);
            Invoke(nameof(LoadNextSequence), 1f);
        }
        else if (errores <= ErrorsAllowed) ReportVictory();
        else ReportDefeat();
    }

    /// <summary>The next sequence: the sample emptied, the towers' reset animation, a new sample and options.</summary>
    public void LoadNextSequence()
    {
        SetActive(blocker, false);
        if (muestra != null)
            for (int i = 0; i < muestra.transform.childCount; i++) muestra.transform.GetChild(i).gameObject.SetActive(false);
        if (tartasAnim != null) tartasAnim.SetTrigger("reset");
        InitGame();
    }
}
