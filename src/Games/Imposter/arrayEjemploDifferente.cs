using Sprout;

namespace Mindsprout.Games.Imposter;

/// <summary>The picture pairs of the scene, odd picture first: entries 2k and 2k + 1 form pair k, three pairs a set.</summary>
public sealed class arrayEjemploDifferente : Behaviour
{
    public Sprite?[] spriteList = System.Array.Empty<Sprite?>();
}
