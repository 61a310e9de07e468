namespace Sprout;

/// <summary>Reads and writes one animatable float (a position axis, a colour channel, an alpha) on a target.</summary>
public sealed class PropertyAccessor
{
    private readonly Func<object, float> _get;
    private readonly Action<object, float> _set;

    public PropertyAccessor(string property, Func<object, float> get, Action<object, float> set)
    {
        Property = property;
        _get = get;
        _set = set;
    }

    /// <summary>The property path this accessor was made for ("anchoredPosition.y").</summary>
    public string Property { get; }

    public float Get(object target) => _get(target);

    public void Set(object target, float value) => _set(target, value);
}
