namespace Sprout;

/// <summary>Base of the things a routine can wait on.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits a number of seconds of game time (holds while timeScale is 0).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float Seconds;
    public WaitForSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Waits a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float Seconds;
    public WaitForSecondsRealtime(float seconds) { Seconds = seconds; }
}

/// <summary>Waits until the end of the frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Waits for the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Waits until a condition becomes true (checked once a frame).</summary>
public sealed class WaitUntil : YieldInstruction
{
    public readonly Func<bool> Predicate;
    public WaitUntil(Func<bool> predicate) { Predicate = predicate; }
}

/// <summary>Waits while a condition holds (checked once a frame).</summary>
public sealed class WaitWhile : YieldInstruction
{
    public readonly Func<bool> Predicate;
    public WaitWhile(Func<bool> predicate) { Predicate = predicate; }
}

/// <summary>A wait whose end is decided by its own keepWaiting property.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
