using Sprout;

namespace Mindsprout.Games.WhackAMole;

/// <summary>
/// One hole of the field: brings a mole or a stump up for a while, lets it run back in, takes the tap on it and
/// stays busy until its animations are over. Its times are game time, so help that holds the game holds it too.
/// </summary>
public sealed class WH_HoleController : Behaviour, IPointerDownHandler
{
    /// <summary>Triggers "start", "log", "run", "runLog", "hit", "hitLog".</summary>
    public Animator? holeAnim;
    /// <summary>Switched on when a mole is hit (it hides itself).</summary>
    public GameObject? hitParticles;
    /// <summary>Switched on when a stump is hit (it hides itself).</summary>
    public GameObject? hitTocon;
    /// <summary>The mole and the stump pictures; the one of the item up shows.</summary>
    public GameObject? topo, tocon;
    public bool hide;
    public bool canBeUsed = true;
    public AnimationClip? appearTopoAnim, appearToconAnim, hitTopoAnim, hitToconAnim, hideTopoAnim, hideToconAnim;
    public float itemStarTime, timeAppear, timeAppearHide;
    public float appearTopoAnimTime, appearToconAnimTime, hitToconAnimTime, hitTopoAnimTime, hideToconAnimTime, hideTopoAnimTime;
    public bool isTocon, touchable, hited;

    private static readonly string[] Triggers = { "start", "log", "run", "runLog", "hit", "hitLog" };

    protected override void Awake()
    {
        appearTopoAnimTime = Length(appearTopoAnim);
        appearToconAnimTime = Length(appearToconAnim);
        hitTopoAnimTime = Length(hitTopoAnim);
        hitToconAnimTime = Length(hitToconAnim);
        hideTopoAnimTime = Length(hideTopoAnim);
        hideToconAnimTime = Length(hideToconAnim);
    }

    private static float Length(AnimationClip? clip) => clip?.length ?? 0f;

    /// <summary>Brings a mole up for the given seconds.</summary>
    public void ShowTopo(float time) => Show(false, time);

    /// <summary>Brings a stump up for the given seconds.</summary>
    public void ShowTocon(float time) => Show(true, time);

    private void Show(bool stump, float time)
    {
        canBeUsed = false;
        touchable = true;
        hide = false;
        hited = false;
        isTocon = stump;
        itemStarTime = Time.time;
        timeAppear = time;
        timeAppearHide = stump ? appearToconAnimTime + time + hideToconAnimTime : appearTopoAnimTime + time + hideTopoAnimTime;
        if (topo != null) topo.SetActive(!stump);
        if (tocon != null) tocon.SetActive(stump);
        if (holeAnim != null)
        {
            // A hide asked for while the last item was still coming up must not cut this one short.
            for (int i = 0; i < Triggers.Length; i++) holeAnim.ResetTrigger(Triggers[i]);
            holeAnim.SetTrigger(stump ? "log" : "start");
        }
        if (stump) Debug.Log("SacaTocon");
        else Debug.Log("TiempoReaccion" + timeAppearHide);
    }

    protected override void Update()
    {
        if (canBeUsed) return;
        float since = Time.time - itemStarTime;
        if (!hited && !hide && since > timeAppear) HideItem();
        if ((hited || hide) && since > timeAppearHide)
        {
            canBeUsed = true;
            touchable = false;
            hited = false;
        }
    }

    /// <summary>The item runs back into its hole; it can still be hit until the hole is free.</summary>
    public void HideItem()
    {
        hide = true;
        if (holeAnim != null) holeAnim.SetTrigger(isTocon ? "runLog" : "run");
        Debug.Log(isTocon ? "EscondeTocon" : "EscondeTopo");
    }

    public void OnPointerDown(PointerEventData e) => TouchItem();

    /// <summary>A tap on the hole: counts only while the item can be touched, and once.</summary>
    public void TouchItem()
    {
        if (!touchable) return;
        Debug.Log("TOCA");
        touchable = false;
        hited = true;
        itemStarTime = Time.time;
        if (isTocon)
        {
            if (hitTocon != null) hitTocon.SetActive(true);
            if (holeAnim != null) holeAnim.SetTrigger("hitLog");
        }
        else
        {
            if (hitParticles != null) hitParticles.SetActive(true);
            if (holeAnim != null) holeAnim.SetTrigger("hit");
        }
        WH_GameManager.Instance?.TouchItem(isTocon);
    }
}
