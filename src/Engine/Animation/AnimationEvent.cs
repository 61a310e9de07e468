namespace Sprout;

/// <summary>A method called by name on the animated object's behaviours when a clip passes a time.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        this.time = time;
        this.functionName = functionName;
        Argument = argument;
    }

    public float time { get; }
    public string functionName { get; }

    /// <summary>The string, int or float handed to the method, or null for a method without parameters.</summary>
    public object? Argument { get; }

    public string stringParameter => Argument as string ?? "";
    public int intParameter => Argument is int i ? i : 0;
    public float floatParameter => Argument is float f ? f : 0f;
}
