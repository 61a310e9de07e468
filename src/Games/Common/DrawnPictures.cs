using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// Pictures a game draws in code, made once per running host and shared by name: a scene that is built again
/// (every level, every retry) reuses the same textures instead of making new ones.
/// </summary>
public static class DrawnPictures
{
    private static EngineHost? _madeFor;
    private static readonly Dictionary<string, Sprite> Made = new();

    /// <summary>The picture of that name, drawn the first time it is asked for on this host.</summary>
    public static Sprite Get(string name, Func<Sprite> draw)
    {
        var host = EngineHost.Current;
        if (!ReferenceEquals(host, _madeFor))
        {
            Made.Clear();
            _madeFor = host;
        }
        if (Made.TryGetValue(name, out var sprite) && sprite != null) return sprite;
        return Made[name] = draw();
    }
}
