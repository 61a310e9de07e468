using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>The ball's effects, as templates placed where the ball is: its pop, and the stars of a pin reached.</summary>
public static class CR_Effects
{
    /// <summary>The ball popping on spikes: a puff of pink and cream bits.</summary>
    public static Prefab Pop() => new("DieParticles", parent => Burst(parent, "DieParticles", 24, ParticleLook.Circle,
        new ColorRange(CR_Pictures.Pink, CR_Pictures.Cream), speed: new FloatRange(2, 6), size: new FloatRange(0.15f, 0.35f)));

    /// <summary>A pin reached: a burst of golden stars.</summary>
    public static Prefab Stars() => new("BoloParticles", parent => Burst(parent, "BoloParticles", 16, ParticleLook.Star,
        new ColorRange(new Color(1f, 0.85f, 0.2f), new Color(1f, 1f, 0.7f)), speed: new FloatRange(2, 5), size: new FloatRange(0.3f, 0.6f)));

    private static GameObject Burst(Transform? parent, string name, int count, ParticleLook look, ColorRange colours, FloatRange speed, FloatRange size)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.6f;
        ps.rateOverTime = 0;
        ps.AddBurst(0, count);
        ps.shape = ParticleShape.Circle;
        ps.radius = 0.3f;
        ps.startSpeed = speed;
        ps.startLifetime = new FloatRange(0.4f, 0.8f);
        ps.startSize = size;
        ps.startColor = colours;
        ps.look = look;
        ps.gravityModifier = 0.4f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
        ps.stopAction = ParticleStopAction.Destroy;
        ps.sortingOrder = CR_LevelBuilder.EffectOrder;
        return go;
    }
}
