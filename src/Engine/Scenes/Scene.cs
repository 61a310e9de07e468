namespace Sprout;

/// <summary>A loaded scene: its name and build index.</summary>
public sealed class Scene
{
    public static readonly Scene None = new("", -1);

    public Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool IsValid() => buildIndex >= 0 || name.Length > 0;

    /// <summary>Root objects of this scene (persistent objects excluded).</summary>
    public GameObject[] GetRootGameObjects()
    {
        var host = EngineHost.Current;
        if (host == null) return Array.Empty<GameObject>();
        var list = new List<GameObject>();
        foreach (var t in host.World.RootList)
            if (ReferenceEquals(t.gameObject.SceneInternal, this) && !t.gameObject.IsPersistent) list.Add(t.gameObject);
        return list.ToArray();
    }

    public override string ToString() => $"Scene '{name}' ({buildIndex})";
}

/// <summary>Progress of an asynchronous scene load; can be waited on by a routine.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal readonly SceneDefinition Target;
    internal int FramesLoading;

    internal AsyncOperation(SceneDefinition target) { Target = target; }

    /// <summary>0 to 0.9 while loading; stays at 0.9 until activation is allowed; 1 when done.</summary>
    public float progress { get; internal set; }

    /// <summary>While false the load holds at 0.9 and the scene is not activated.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public bool isDone { get; internal set; }

    /// <summary>Raised once the scene has been activated.</summary>
    public event Action<AsyncOperation>? completed;

    internal void RaiseCompleted() => completed?.Invoke(this);
}

/// <summary>A scene of the build list: its name and the code that builds its objects.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }
    public Action Build { get; }
    public int BuildIndex { get; internal set; } = -1;
}
