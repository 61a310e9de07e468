using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>Marks a strip of spikes (tag "die"): the ball that touches it pops.</summary>
public sealed class CT_EnemySpike : Behaviour
{
}
