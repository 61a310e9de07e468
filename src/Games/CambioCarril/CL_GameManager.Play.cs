using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.CambioCarril;

public sealed partial class CL_GameManager
{
    // ---- motion ----

    /// <summary>
    /// Every physics step while playing: the objects fall at the level's speed, and one that has gone by below the
    /// screen leaves play; the last to go ends the level. (While help holds game time no step runs at all.)
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!playing) return;
        var fall = new Vector2(0, -velocidad * velocidadBase);
        for (int i = lObjetos.Count - 1; i >= 0; i--)
        {
            var item = lObjetos[i];
            if (item == null) { lObjetos.RemoveAt(i); continue; }
            if (item.body != null) item.body.velocity = fall;
            if (item.transform.position.Y >= LeaveHeight) continue;
            lObjetos.RemoveAt(i);
            Destroy(item.gameObject);
            if (lObjetos.Count == 0)
            {
                EndLevel();
                return;
            }
        }
    }

    // ---- input ----

    /// <summary>The left half was tapped: its car changes lane.</summary>
    public void ClickLadoIzq() => ChangeLane(playerIzq);

    /// <summary>The right half was tapped: its car changes lane.</summary>
    public void ClickLadoDer() => ChangeLane(playerDer);

    private void ChangeLane(CL_player? runner)
    {
        // Help lays over the level and holds it; taps and keys wait with it.
        if (!playing || IsHelpOpen || runner == null) return;
        Context.PlaySound(changeCarril);
        runner.ChangeLine();
    }

    protected override void FrameUpdate()
    {
        base.FrameUpdate();
        if (playing)
        {
            if (Input.GetKeyDown(KeyCode.LeftArrow)) ClickLadoIzq();
            if (Input.GetKeyDown(KeyCode.RightArrow)) ClickLadoDer();
        }
        if (activeLayer_ == LevelLayer.Game && inGameStatus_ == CL_InGameStatus.Playing) ShowCount();
        GameKit.FadeFlash(frameRojo, velFrameRojo);
    }

    private void ShowCount()
    {
        if (aciertosRecogidos < 0) aciertosRecogidos = 0;
        int target = currentLevel_?.Target ?? 0;
        if (coinsText != null)
        {
            coinsText.text = GameTexts.Number(aciertosRecogidos);
            // The count turns green once it is enough to win.
            coinsText.color = aciertosRecogidos >= target ? EnoughColour : CountColour;
        }
        if (objectiveText != null) objectiveText.text = GameTexts.Number(target);
    }

    /// <summary>The count's colour while it is short of the target, and once it is enough.</summary>
    public static readonly Color CountColour = new(0.22f, 0.2f, 0.45f), EnoughColour = new(0.15f, 0.62f, 0.25f);

    // ---- contacts ----

    /// <summary>A car touched a coin (one more) or an obstacle (one less, the red frame and a shake).</summary>
    public void RecogerItem(CL_obstaculo item)
    {
        // A catch counts once: an object already out of play is left alone.
        if (item == null || !lObjetos.Contains(item)) return;
        var at = item.transform.position;
        if (item.obstaculo_)
        {
            Context.PlaySound(ObstacleClip);
            fallosRecogidos++;
            Spawn(particulasFail, at);
            if (frameRojo != null) frameRojo.color = new Color(1, 0, 0, 1);
            cameraAnimator?.SetTrigger("Shake");
            aciertosRecogidos--;
        }
        else
        {
            Context.PlaySound(CoinClip);
            aciertosRecogidos++;
            Spawn(particulasAcierto, at);
        }
        lObjetos.Remove(item);
        if (lObjetos.Count == 0) EndLevel();
        Destroy(item.gameObject);
    }

    private static void Spawn(Prefab? effect, Vector3 at)
    {
        if (effect == null) return;
        var fx = effect.Instantiate();
        fx.transform.position = at;
        Destroy(fx, 5f);
    }

    // ---- the end ----

    /// <summary>Everything has been caught or has gone by: play stops and the level is decided.</summary>
    public void EndLevel()
    {
        playing = false;
        Debug.Log("END");
        CheckFinal();
    }

    /// <summary>Decides the level now: short of the target it is lost, else won; the cars and the road show which.</summary>
    public void CheckFinal()
    {
        if (!IsLevelWon())
        {
            gameAnimation_?.Play("CL_LoseAnimation");
            players?.SetTrigger("Lose");
            ReportDefeat();
            return;
        }
        gameAnimation_?.Play("CL_WinAnimation");
        players?.SetTrigger("Win");
        if (victoryEffect != null) victoryEffect.SetActive(true);
        ReportVictory();
    }

    /// <summary>Marks the end animation as running (the decision itself is the end check's).</summary>
    public override void EndAnimation() => inGameStatus_ = CL_InGameStatus.EndAnimation;
}
