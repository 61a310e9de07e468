using Sprout;

namespace Mindsprout.Demo;

/// <summary>The kit demo's star: its bounce clip calls Sparkle at the top of each hop.</summary>
public sealed class KitStar : Behaviour
{
    public ParticleSystem? sparks;
    public int sparkles;

    private void Sparkle()
    {
        sparkles++;
        sparks?.Emit(24);
    }
}
