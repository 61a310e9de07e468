using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

public sealed partial class FR_GameManager
{
    // ---- contacts ----

    /// <summary>The character touched a number: the next one in turn is collected, any other is left for later.</summary>
    public void ContactoNumero(FR_numero number)
    {
        // Once the level is decided, a touch in the same step as the deciding one changes nothing.
        if (!playing || number == null || number.sTexto != GameTexts.Number(numeroToca)) return;
        Context.PlaySound(gotaClip);
        Spawn(particulasNum, number.transform.position, 4f);
        Destroy(number.gameObject);
        numeroToca++;
        ShowProgress();
        if (numeroToca > numItems) EndLevel();
    }

    /// <summary>A fireball burnt the character: the red frame and a shake, and the fourth burn ends the level.</summary>
    public void ImpactoLlama(FR_maloSol? fireball)
    {
        if (!playing) return;
        Context.PlaySound(golpeClip);
        numQuemaduras++;
        ShowProgress();
        if (numQuemaduras > MaxBurns) EndLevel();
        if (frameRojo != null) frameRojo.color = new Color(1, 0, 0, 1);
        cameraShake?.SetTrigger("Shake");
    }

    /// <summary>The character left the bubble: it pops.</summary>
    public void SalirCampoFuerza()
    {
        Context.PlaySound(pompaClip);
        if (campoFuerza != null)
        {
            Spawn(particulasBurbuja, campoFuerza.transform.position, 5f);
            campoFuerza.SetActive(false);
        }
    }

    private static void Spawn(Prefab? effect, System.Numerics.Vector3 at, float seconds)
    {
        if (effect == null) return;
        var fx = effect.Instantiate();
        fx.layer = ObjectLayer;
        fx.transform.position = at;
        Destroy(fx, seconds);
    }

    /// <summary>The bar: the number to touch next, and a heart gone for every burn.</summary>
    private void ShowProgress()
    {
        if (nextText != null) nextText.text = GameTexts.Number(Math.Min(numeroToca, Math.Max(numItems, 1)));
        for (int i = 0; i < hearts.Length; i++)
            if (hearts[i] != null) hearts[i].grayscale = i >= hearts.Length - numQuemaduras;
    }

    // ---- the end ----

    /// <summary>The last number was touched or the fourth burn came: play stops, the level is decided and cleared.</summary>
    public void EndLevel()
    {
        playing = false;
        Debug.Log("END");
        CheckFinal();
        ClearObjects();
        if (player != null) player.gameObject.SetActive(false);
    }

    /// <summary>Decides the level now: a number still missing loses it, else it is won.</summary>
    public void CheckFinal()
    {
        if (!IsLevelWon())
        {
            if (defeatEffect != null) defeatEffect.SetActive(true);
            ReportDefeat();
            return;
        }
        if (victoryEffect != null) victoryEffect.SetActive(true);
        ReportVictory();
    }

    /// <summary>The end animation by the score, which this game never sets (so it is the losing one).</summary>
    public override void EndAnimation()
    {
        inGameStatus_ = FR_InGameStatus.EndAnimation;
        gameAnimation_?.Play(score_ <= 50 ? "FR_LoseAnimation" : "FR_WinAnimation");
    }

    // ---- per frame and help ----

    protected override void FrameUpdate()
    {
        base.FrameUpdate();
        GameKit.FadeFlash(frameRojo, velFrameRojo);
    }

    public override void CloseTutorial()
    {
        if (TutorialSeen && IsHelpOpen) Debug.Log("HOLA");
        base.CloseTutorial();
    }
}
