using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>The ball's effects, as templates placed where the ball is: its pop, and the stars of a pin reached.</summary>
public static class CR_Effects
{
    /// <summary>The ball popping on spikes: a puff of pink and cream bits.</summary>
    public static Prefab Pop() => GameEffects.Burst("DieParticles", 24, CR_Pictures.Pink, CR_Pictures.Cream, ParticleLook.Circle,
        6f, 0.35f, CR_LevelBuilder.EffectOrder);

    /// <summary>A pin reached: a burst of golden stars.</summary>
    public static Prefab Stars() => GameEffects.Burst("BoloParticles", 16, new Color(1f, 0.85f, 0.2f), new Color(1f, 1f, 0.7f),
        ParticleLook.Star, 5f, 0.6f, CR_LevelBuilder.EffectOrder);
}
