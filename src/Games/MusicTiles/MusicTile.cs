using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.MusicTiles;

/// <summary>One tile of a column: tapped on, it sounds at once; on each step of its column it sounds while it is on.</summary>
public sealed class MusicTile : Behaviour, IPointerClickHandler
{
    public Image? image;
    public Sprite? activeSp, inactiveSp;
    public bool activeB;
    public int nota;
    /// <summary>Taps are ignored while true (the first 0.2 s of the game).</summary>
    public bool enableStop;
    public bool isPercusion;
    public int type;
    public Animator? animator;

    protected override void OnEnable() => animator ??= GetComponent<Animator>();

    public void Initialize(Sprite? active, Sprite? inactive, int notaIn, bool isPercusionIN, int typeIn)
    {
        isPercusion = isPercusionIN;
        enableStop = true;
        nota = notaIn;
        activeSp = active;
        inactiveSp = inactive;
        if (image != null) image.sprite = inactiveSp;
        activeB = false;
        type = typeIn;
    }

    public void CambiaNota(int i) => nota = i;

    public void OnPointerClick(PointerEventData e) => SwapStatus();

    /// <summary>The tap: on, the tile sounds and its animal plays; off, it falls silent.</summary>
    public void SwapStatus()
    {
        if (enableStop) return;
        activeB = !activeB;
        if (image != null) image.sprite = activeB ? activeSp : inactiveSp;
        if (!activeB) return;
        var m = MT_GameManager.Instance;
        PlayMusic();
        if (m == null) return;
        if (!isPercusion) m.instrumentAnim?.Play();
        else if (nota != 0) m.percusionAnim?.PlayRight();
        else m.percusionAnim?.PlayLeft();
    }

    /// <summary>Sounds the tile with the set in use when it is on; returns whether it is on.</summary>
    public bool PlayMusic()
    {
        if (!activeB) return false;
        var m = MT_GameManager.Instance;
        if (!isPercusion)
        {
            m?.Sound(m.instrumentos, m.currentInstrumento, nota);
            animator?.SetTrigger("Trigger");
        }
        else
        {
            animator?.SetTrigger("Trigger");
            m?.Sound(m.percusiones, m.currentPercusion, nota);
        }
        return true;
    }
}
