using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>The scene's obstacle catalogue: the templates a level record names by their id.</summary>
public sealed class ObstacleManager : Behaviour
{
    /// <summary>The templates, searched from the start: with two of the same name the first one is used.</summary>
    public Prefab[] obstacles = Array.Empty<Prefab>();

    /// <summary>The first template named exactly <paramref name="id"/>, or null.</summary>
    public Prefab? Find(string id)
    {
        foreach (var p in obstacles)
            if (p != null && p.name == id) return p;
        return null;
    }
}
