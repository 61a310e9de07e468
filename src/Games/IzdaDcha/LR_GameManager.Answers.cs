using System.Collections;
using System.Numerics;
using Sprout;

namespace Mindsprout.Games.IzdaDcha;

public sealed partial class LR_GameManager
{
    private static readonly Vector2 PushForce = new(400, 40), PushPoint = new(0, -1);

    // ---- taps ----

    /// <summary>A tap on the left side.</summary>
    public void ClickLadoIzq()
    {
        Debug.Log("Click lado, es izquierdo");
        if (playing) ProcesarAccion(LR_Rules.ActionLeft);
    }

    /// <summary>A tap on the right side.</summary>
    public void ClickLadoDer()
    {
        Debug.Log("Click lado, es derecho");
        if (playing) ProcesarAccion(LR_Rules.ActionRight);
    }

    /// <summary>A tap on an order (any of them): judged against the head.</summary>
    public void ClickOrden()
    {
        Debug.Log("Click orden");
        if (playing) ProcesarAccion(LR_Rules.ActionOrder);
    }

    /// <summary>Judges a tap against the head once it has slid into place; a tap while it still slides in is ignored.</summary>
    public void ProcesarAccion(int action)
    {
        if (lOrdenes.Count == 0) return;
        var head = lOrdenes[0];
        Debug.Log(head.orden + "==" + action);
        float y = head.transform.position.Y;
        if (y > posYIni + 0.1f)
        {
            Debug.Log("Not ready " + y + " posIni:" + posYIni);
            return;
        }
        switch (LR_Rules.Judge(head.orden, action, out int next))
        {
            case LR_Verdict.Correct: Acierto(head.orden); break;
            case LR_Verdict.FirstStep: head.SetOrden(next); break;
            case LR_Verdict.Wrong: Fallo(); break;
        }
    }

    // ---- answers ----

    /// <summary>A right answer: the children cheer, the gift goes to them and the queue moves on at once.</summary>
    private void Acierto(int code)
    {
        if (code != LR_Rules.Left && ninDcha != null) ninDcha.SetTrigger("Trigger");
        if (code != LR_Rules.Right && ninIzq != null) ninIzq.SetTrigger("Trigger");
        nextTurnoT = -1;
        Context.PlaySound(acertarRegaloNiños);
        var head = lOrdenes[0];
        if (particulasAcierto != null)
        {
            var fx = particulasAcierto.Instantiate();
            fx.transform.position = head.transform.position;
            Destroy(fx, 5f);
        }
        lOrdenes.RemoveAt(0);
        ShowGiftsLeft();
        aciertos++;
        if (lOrdenes.Count > 0) AvanzarTurno();
        else EndLevel();
        head.fadeOut(code == LR_Rules.Left ? -1 : code == LR_Rules.Right ? 1 : 0);
    }

    /// <summary>A wrong answer (or a missed deadline): the gift is knocked away, and the queue moves on a moment later.</summary>
    private void Fallo()
    {
        if (cameraShake != null) cameraShake.SetTrigger("Shake");
        nextTurnoT = -1;
        Context.PlaySound(fallarRegalo);
        var head = lOrdenes[0];
        head.GetComponent<Animator>()?.SetTrigger("choque");
        lOrdenes.RemoveAt(0);
        ShowGiftsLeft();
        StartCoroutine(PushAway(head));
        SetFrameAlpha(1);
        fallos++;
        if (lOrdenes.Count > 0) Invoke(nameof(AvanzarTurno), 1.35f);
        else EndLevel();
    }

    private IEnumerator PushAway(LR_Orden order)
    {
        yield return new WaitForSeconds(0.5f);
        if (order == null) yield break;
        order.Release();
        var body = order.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.gravityScale = 3;
            body.AddForceAtPosition(PushForce, PushPoint);
        }
        Destroy(order.gameObject, 3f);
    }

    /// <summary>The head's deadline has passed: leaving a do-not-touch order alone was right, any other is missed.</summary>
    private void AvanzarTurnoVencido()
    {
        nextTurnoT = -1;
        if (lOrdenes.Count == 0) return;
        if (LR_Rules.DeadlineIsCorrect(lOrdenes[0].orden)) Acierto(LR_Rules.DoNotTouch);
        else Fallo();
    }

    /// <summary>The queue moves down one place and the new head gets its deadline.</summary>
    public void AvanzarTurno()
    {
        if (lOrdenes.Count == 0) return;
        SetDeadline(LR_Rules.Deadline(minEspera, baseTurnoT, Speed, doNotTouch: false));
        for (int i = 0; i < lOrdenes.Count; i++)
        {
            var o = lOrdenes[i];
            o.posYObj = o.transform.position.Y - distOrdenes;
        }
        MarcarCabeza();
    }

    /// <summary>The head grows; a do-not-touch head has a short deadline of its own.</summary>
    private void MarcarCabeza()
    {
        if (lOrdenes.Count == 0) return;
        var head = lOrdenes[0];
        head.GetComponent<Animator>()?.SetTrigger("agrandar");
        if (head.orden == LR_Rules.DoNotTouch)
            SetDeadline(LR_Rules.Deadline(minEspera, baseTurnoT, Speed, doNotTouch: true));
    }

    private float Speed => currentLevel_?.velocidad_ ?? 1f;

    // ---- colours ----

    /// <summary>Draws a colour pair for the sides (either way round), paints them and every waiting gift, and times the next change.</summary>
    public void CambioColor()
    {
        Debug.Log("||CAMBIO COLOR||");
        int pairs = lColores.Count / 2;
        if (pairs > 0)
        {
            int p = Context.Random.Next(pairs);
            bool asListed = Context.Random.Next(100) <= 50;
            colorIzq = lColores[asListed ? 2 * p : 2 * p + 1];
            colorDer = lColores[asListed ? 2 * p + 1 : 2 * p];
        }
        float rate = currentLevel_?.cambioColor_ ?? 0;
        if (rate > 0)
            nextColorChangeT = tiempoPartida + Context.Random.Range(baseCambioColorT / rate * 0.5f, baseCambioColorT / rate);
        Paint(fIzq, colorIzq);
        Paint(fDer, colorDer);
        for (int i = 0; i < lOrdenes.Count; i++) lOrdenes[i].actualizarColores(colorIzq, colorDer);
    }

    private static void Paint(GameObject? side, Color c)
    {
        if (side == null) return;
        var img = side.GetComponent<Sprout.UI.Image>();
        if (img != null) img.color = c;
        var sprite = side.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.color = c;
        var shape = side.GetComponent<ShapeRenderer>();
        if (shape != null) shape.color = c;
    }

    // ---- the end ----

    /// <summary>The last order has been answered: play stops and the level is won or lost.</summary>
    private void EndLevel()
    {
        SetFrameAlpha(0);
        playing = false;
        Debug.Log("END");
        CheckFinal();
    }

    /// <summary>Decides the level now: lost when the wrong answers reach half the orders, else won.</summary>
    public void CheckFinal()
    {
        inGameStatus_ = LR_InGameStatus.EndAnimation;
        if (!IsLevelWon())
        {
            ReportDefeat();
            return;
        }
        if (victoryEffect != null) victoryEffect.SetActive(true);
        ReportVictory();
    }

    /// <summary>The end state, with the victory picture shown.</summary>
    public override void EndAnimation()
    {
        inGameStatus_ = LR_InGameStatus.EndAnimation;
        if (Victory != null) Victory.SetActive(true);
    }
}
