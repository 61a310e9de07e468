namespace Sprout;

/// <summary>What happens to the emitter's object once it has stopped and its last particle is gone.</summary>
public enum ParticleStopAction
{
    None,
    /// <summary>Deactivates the object.</summary>
    Disable,
    /// <summary>Destroys the object.</summary>
    Destroy,
    /// <summary>Calls OnParticleSystemStopped on the object's behaviours.</summary>
    Callback,
}
