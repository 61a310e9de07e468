using System.Collections;

namespace Sprout;

/// <summary>A running routine started by a behaviour; can be waited on or stopped.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour? Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double WaitUntilTime;
    internal int WaitFrame;
    internal object? WaitObject;
    internal bool Done;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone => Done;

    internal static Coroutine Finished(Behaviour owner) => new(owner, Empty()) { Done = true };

    private static IEnumerator Empty() { yield break; }
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    FixedStep,
    Until,
    While,
    Routine,
    Custom,
    Async,
}
