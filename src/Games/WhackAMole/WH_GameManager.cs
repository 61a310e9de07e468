using System.Collections;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WhackAMole;

/// <summary>
/// WhackAMole: moles and tree stumps pop up from a field of holes; the child taps the moles and leaves the stumps,
/// since a stump knocks the hits back to zero. The level is won when the hits reach its target. Every level is
/// made from its number, and help reopened during play holds the whole game.
/// </summary>
public sealed class WH_GameManager : ArcadeFrame<WH_GameManager>
{
    /// <summary>WhackAMole's row of the arcade table.</summary>
    public static readonly GameFrameSettings FrameSettings = new()
    {
        TutorialKey = "TUTWHACK",
        FirstFrame = new[] { StartStep.Banner, StartStep.TutorialOrLevel, StartStep.Music },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f, Voice: true),
        Defeat = new EndReport(0.5f),
        BackKey = BackKeyForm.Menu,
        // The holes' timers and animations run on game time: help holds them all.
        HelpPausesGame = true,
    };

    public AudioClip? bonkTopo, bonkMadera;
    /// <summary>Items are being sent up.</summary>
    public bool startGame;
    /// <summary>The holes in scene order; the level uses the first ones.</summary>
    public List<WH_HoleController> holes = new();
    public WH_Level? level;
    /// <summary>The current pause before the next item.</summary>
    public float timeForNextItem;
    /// <summary>Seconds between loading the level and the first item.</summary>
    public float timeforStart = 3f;
    public float startTime, lastStartTime;
    public Text? logrado, total;
    public int aciertos;
    /// <summary>Fills as the hits near the target.</summary>
    public Image? bar;

    /// <summary>The tutorial key.</summary>
    public string PP_CorrectSide => FrameSettings.TutorialKey;

    /// <summary>The end effect.</summary>
    public GameObject? VictoryEffect
    {
        get => victoryEffect;
        set => victoryEffect = value;
    }

    /// <summary>The end is being waited for: no more items, the holes still up are emptying.</summary>
    public bool Ending { get; private set; }

    protected override GameFrameSettings Settings => FrameSettings;

    protected override void LoadLevel(int levelNumber)
    {
        var l = level = WH_Level.Generate(levelNumber);
        aciertos = 0;
        if (total != null) total.text = GameTexts.Number(l.numToposAcertar);
        if (logrado != null) logrado.text = GameTexts.Number(0);
        startGame = true;
        for (int i = 0; i < holes.Count; i++) holes[i].gameObject.SetActive(i < l.numAgujeros);
        timeForNextItem = Context.Random.Range(l.tiempoEntreToposMin, l.tiempoEntreToposMax);
        startTime = Time.time;
        Debug.Log("level.numAgujeros" + l.numAgujeros);
    }

    protected override void FrameUpdate()
    {
        if (logrado != null) logrado.text = GameTexts.Number(aciertos);
        var l = level;
        if (!startGame || l == null) return;
        if (bar != null) bar.fillAmount = l.numToposAcertar > 0 ? (float)aciertos / l.numToposAcertar : 1f;
        float now = Time.time;
        if (now - startTime < timeforStart || now - lastStartTime <= timeForNextItem) return;
        if (l.numeroTotalTopos < 1 || aciertos >= l.numToposAcertar)
        {
            EndGame();
            return;
        }
        SendItem(l, now);
    }

    /// <summary>Tries one hole; a busy one only puts the item off to the next frame.</summary>
    private void SendItem(WH_Level l, float now)
    {
        var random = Context.Random;
        int index = random.Range(0, Math.Min(l.numAgujeros, holes.Count));
        Debug.Log("IntentaSacarElemento");
        if (index >= holes.Count || !holes[index].canBeUsed) return;
        int a = random.Range(0, l.numTocones + l.numeroTotalTopos);
        float time = random.Range(l.tiempoElemPantallaMin, l.tiempoElemPantallaMax);
        if (a > l.numTocones) holes[index].ShowTopo(time);
        else holes[index].ShowTocon(time);
        timeForNextItem = random.Range(l.tiempoEntreToposMin, l.tiempoEntreToposMax);
        lastStartTime = now;
    }

    /// <summary>A hole's item was tapped: a stump wipes the hits out, a mole adds one.</summary>
    public void TouchItem(bool isTocon)
    {
        if (isTocon)
        {
            aciertos = 0;
            Context.PlaySound(bonkMadera);
            ShakeCamera();
        }
        else
        {
            aciertos++;
            Context.PlaySound(bonkTopo);
        }
    }

    /// <summary>No more items; once every hole in use is empty, the level ends on the hits it has then.</summary>
    public void EndGame()
    {
        Debug.Log("end");
        startGame = false;
        if (Ending) return;
        Ending = true;
        StartCoroutine(WaitForHolesThenEnd());
    }

    private IEnumerator WaitForHolesThenEnd()
    {
        do yield return null;
        while (AnyHoleBusy());
        ShowVictoryEffect();
        // A stump tapped while the last items went down turns the result around.
        if (level != null && aciertos < level.numToposAcertar) ReportDefeat();
        else ReportVictory();
    }

    private bool AnyHoleBusy()
    {
        int used = Math.Min(level?.numAgujeros ?? 0, holes.Count);
        for (int i = 0; i < used; i++)
            if (!holes[i].canBeUsed) return true;
        return false;
    }
}
