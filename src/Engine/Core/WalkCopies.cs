namespace Sprout;

/// <summary>
/// Copies of lists that a walk goes over while scripts it calls may change them, kept for reuse: one per depth of
/// the walk, so walking the same tree again allocates nothing.
/// </summary>
internal sealed class WalkCopies<T>
{
    private readonly List<List<T>> _copies = new();
    private int _depth;

    /// <summary>A copy of the list, to hand back with <see cref="Return"/> when the walk of this depth is done.</summary>
    public List<T> Take(List<T> from)
    {
        if (_depth == _copies.Count) _copies.Add(new List<T>(from.Count));
        var copy = _copies[_depth++];
        copy.AddRange(from);
        return copy;
    }

    /// <summary>Hands the latest copy back, empty, so it holds on to nothing.</summary>
    public void Return(List<T> copy)
    {
        copy.Clear();
        _depth--;
    }
}
