namespace Sprout;

/// <summary>
/// Things made in code once per run and shared by every scene that asks: pictures drawn or recoloured from pixels,
/// tables worked out from pictures. A scene that is visited again gets the same objects instead of new copies, so
/// a long session does not pile up pixels. The key names the thing: a text ("CorrectSide/swatch") or a tuple of
/// what it is made from (("tint", texture, colour)); whatever is made must not be changed by its users.
/// </summary>
public static class MadeOnce
{
    private static EngineHost? _host;
    private static readonly Dictionary<object, object> Made = new();

    /// <summary>The thing made under the key, made now by <paramref name="make"/> the first time.</summary>
    public static T Get<T>(object key, Func<T> make) where T : class
    {
        lock (Made)
        {
            var host = EngineHost.Current;
            if (!ReferenceEquals(host, _host))
            {
                // Pictures belong to one window: a new host starts over.
                _host = host;
                Made.Clear();
            }
            if (Made.TryGetValue(key, out var found) && found is T hit) return hit;
            var made = make();
            Made[key] = made;
            return made;
        }
    }

    /// <summary>How many things are kept (tests).</summary>
    public static int Count { get { lock (Made) return Made.Count; } }
}
