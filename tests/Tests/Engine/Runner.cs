using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>A plain behaviour that owns routines and delayed calls in tests.</summary>
public sealed class Runner : Behaviour
{
    public int Ticks;

    /// <summary>Target of the by-name Invoke tests.</summary>
    public void Tick() => Ticks++;

    public static Runner Make(string name = "Runner") => new GameObject(name).AddComponent<Runner>();
}
