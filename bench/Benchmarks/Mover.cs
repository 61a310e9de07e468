using System.Numerics;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>Moves a few objects every frame so each frame is drawn.</summary>
public sealed class Mover : Behaviour
{
    public Transform[] Targets = Array.Empty<Transform>();
    private float _phase;

    protected override void Update()
    {
        _phase += 0.05f;
        for (int i = 0; i < Targets.Length; i++)
        {
            var t = Targets[i];
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X + MathF.Sin(_phase + i) * 0.02f, p.Y, p.Z);
        }
    }
}
