using Sprout;

namespace Mindsprout.Games.Imposter;

/// <summary>One round's pictures: the odd one (<see cref="sp1"/>) and the one every other cell shows (<see cref="sp2"/>).</summary>
public sealed class Pair
{
    public readonly Sprite? sp1, sp2;

    public Pair(Sprite? sp1, Sprite? sp2)
    {
        this.sp1 = sp1;
        this.sp2 = sp2;
    }
}
