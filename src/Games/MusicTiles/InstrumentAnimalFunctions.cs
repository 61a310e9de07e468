using Sprout;

namespace Mindsprout.Games.MusicTiles;

/// <summary>The animal that plays the instrument: it bounces and a note flies from it on every note.</summary>
public sealed class InstrumentAnimalFunctions : Behaviour
{
    public Animator? animator;
    public Prefab? particulaHit;
    public GameObject? particulaInstHit;

    protected override void Awake()
    {
        animator = GetComponentInChildren<Animator>();
        if (MT_GameManager.Instance != null) MT_GameManager.Instance.instrumentAnim = this;
    }

    public void Play()
    {
        animator?.SetTrigger("Play");
        if (particulaHit == null) return;
        particulaInstHit = particulaHit.Instantiate(transform);
        particulaInstHit.SetActive(true);
    }
}
