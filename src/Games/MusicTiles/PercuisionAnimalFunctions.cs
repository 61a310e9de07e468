/*
 * Shows percussion hits on an animal: it registers with the manager in Awake, then the manager's
 * Step calls one play method for a column with drum tiles on, and MusicTile calls left or right on
 * a tap.
 */
using Sprout;

namespace Mindsprout.Games.MusicTiles;

/// <summary>The animal at the drums: a hit on its left, its right or both, each with its burst.</summary>
public sealed class PercuisionAnimalFunctions : Behaviour
{
    public Animator? animator;
    public Prefab? HitLeft, HitRight;
    public GameObject? HitLeftInst, HitRightInst;

    protected override void Awake()
    {
        animator ??= GetComponentInChildren<Animator>();
        if (MT_GameManager.Instance != null) MT_GameManager.Instance.percusionAnim = this;
    }

    public void PlayLeft()
    {
        animator?.SetTrigger("Play");
        HitLeftInst = Show(HitLeft);
        animator?.SetFloat("LeftRight", -1);
    }

    public void PlayRight()
    {
        animator?.SetTrigger("Play");
        HitRightInst = Show(HitRight);
        animator?.SetFloat("LeftRight", 1);
    }

    public void PlayBoth()
    {
        animator?.SetTrigger("Play");
        HitRightInst = Show(HitRight);
        HitLeftInst = Show(HitLeft);
        animator?.SetFloat("LeftRight", 0);
    }

    /// <summary>
    /// Builds a fresh burst for each hit, so quick hits can overlap; without a prefab the result is
    /// null.
    /// </summary>
    private GameObject? Show(Prefab? hit)
    {
        if (hit == null) return null;
        var go = hit.Instantiate(transform);
        go.SetActive(true);
        return go;
    }
}
