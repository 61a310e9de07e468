namespace Sprout;

/// <summary>A named parameter of an animator controller with its default value.</summary>
public sealed class AnimatorControllerParameter
{
    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue, int index)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
        Index = index;
    }

    public string name { get; }
    public AnimatorControllerParameterType type { get; }
    /// <summary>Default value (bools and triggers: 0 or 1).</summary>
    public float defaultValue { get; set; }
    internal int Index { get; }
}
