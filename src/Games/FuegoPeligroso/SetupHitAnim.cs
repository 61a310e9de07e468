using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>The end picture of the character: once shown, it wears the burns of the level (three at most).</summary>
public sealed class SetupHitAnim : Behaviour
{
    public FR_CharacterAnimation? anim;

    protected override void Start()
    {
        var m = FR_GameManager.Instance;
        if (m == null || anim == null || m.numQuemaduras <= 0) return;
        anim.SetAnimation(FR_CharacterAnimation.HitName(Math.Min(m.numQuemaduras, 3)));
    }
}
