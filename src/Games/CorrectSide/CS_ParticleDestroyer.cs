using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>Removes a right-answer effect once its time is up.</summary>
public sealed class CS_ParticleDestroyer : Behaviour
{
    public float lifeTime_ = 1f;
    public float startTime_;

    protected override void Awake()
    {
        startTime_ = Time.time;
        Destroy(gameObject, lifeTime_);
    }
}
