/*
 * Keeps the value each target and accessor pair had when Remember first saw it, so Restore can
 * write it back, repeatedly if asked, until Clear forgets it.
 */
namespace Sprout;

/// <summary>The values animated properties had before an animator first wrote them, for Rebind.</summary>
internal sealed class AnimationDefaults
{
    private readonly List<(object target, PropertyAccessor accessor, float value)> _values = new();
    private readonly HashSet<(object, PropertyAccessor)> _known = new();

    public void Remember(object target, PropertyAccessor accessor)
    {
        if (_known.Add((target, accessor))) _values.Add((target, accessor, accessor.Get(target)));
    }

    public void Restore()
    {
        foreach (var (t, a, v) in _values)
        {
            // A destroyed target is passed over, but its entry stays listed until Clear.
            if (t is EngineObject eo && eo.IsDestroyed) continue;
            a.Set(t, v);
        }
    }

    public void Clear()
    {
        _values.Clear();
        _known.Clear();
    }
}
