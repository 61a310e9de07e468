using Sprout;

/// <summary>Base of a plain service reached through a static Instance: the first object of T that comes alive.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The registered object of T, or null when none lives (a destroyed one counts as none).</summary>
    public static T? Instance => _instance == null ? null : _instance;

    /// <summary>Registers this object unless a live one already holds Instance; subclasses call it first in their own Awake.</summary>
    protected override void Awake()
    {
        if (_instance == null) _instance = (T)this;
    }
}
