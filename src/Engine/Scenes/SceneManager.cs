namespace Sprout;

/// <summary>The build list of scenes, scene loading (also asynchronous) and scene events.</summary>
public static class SceneManager
{
    private static SceneRegistry Reg => EngineHost.Require().Scenes;

    /// <summary>Adds a scene to the end of the build list (index 0 is the first added).</summary>
    public static void AddToBuild(string name, Action build) => Reg.Add(name, build);

    /// <summary>Adds or replaces a scene by name, keeping its build index if it exists.</summary>
    public static void Register(string name, Action build) => Reg.AddOrReplace(name, build);

    public static int sceneCountInBuildSettings => Reg.Count;

    public static bool HasScene(string name) => Reg.Find(name) != null;

    public static string? GetSceneNameByBuildIndex(int index) => Reg.Get(index)?.Name;

    public static Scene GetActiveScene() => Reg.ActiveSceneInternal ?? Scene.None;

    /// <summary>Loads a scene at the end of this frame; every object not marked persistent is destroyed.</summary>
    public static void LoadScene(string name) => Reg.RequestLoad(Reg.Find(name), name);

    public static void LoadScene(int buildIndex) => Reg.RequestLoad(Reg.Get(buildIndex), "#" + buildIndex);

    /// <summary>Starts loading in the background; progress holds at 0.9 until activation is allowed.</summary>
    public static AsyncOperation? LoadSceneAsync(string name) => Reg.RequestAsync(Reg.Find(name), name);

    public static AsyncOperation? LoadSceneAsync(int buildIndex) => Reg.RequestAsync(Reg.Get(buildIndex), "#" + buildIndex);

    /// <summary>Raised after a load with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? activeSceneChanged
    {
        add => Reg.ActiveSceneChanged += value;
        remove => Reg.ActiveSceneChanged -= value;
    }

    /// <summary>Raised after a scene's objects are built and awake, before their first frame.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => Reg.SceneLoaded += value;
        remove => Reg.SceneLoaded -= value;
    }
}

/// <summary>Holds the build list and carries out loads at the end of a frame.</summary>
internal sealed class SceneRegistry
{
    private readonly List<SceneDefinition> _scenes = new();
    private readonly EngineHost _host;
    private SceneDefinition? _pending;
    private readonly List<AsyncOperation> _async = new();
    internal Scene? ActiveSceneInternal;
    public event Action<Scene, Scene>? ActiveSceneChanged;
    public event Action<Scene>? SceneLoaded;

    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public SceneRegistry(EngineHost host) { _host = host; }

    public int Count => _scenes.Count;

    public bool HasPendingWork => _pending != null || _async.Count > 0;

    public void Add(string name, Action build)
    {
        var def = new SceneDefinition(name, build) { BuildIndex = _scenes.Count };
        _scenes.Add(def);
    }

    public void AddOrReplace(string name, Action build)
    {
        int i = _scenes.FindIndex(s => s.Name == name);
        if (i < 0) { Add(name, build); return; }
        _scenes[i] = new SceneDefinition(name, build) { BuildIndex = i };
    }

    public SceneDefinition? Find(string name) => _scenes.Find(s => s.Name == name);

    public SceneDefinition? Get(int index) => index >= 0 && index < _scenes.Count ? _scenes[index] : null;

    public void RequestLoad(SceneDefinition? def, string asked)
    {
        if (def == null)
        {
            Debug.LogError($"Scene '{asked}' couldn't be loaded because it has not been added to the build settings");
            return;
        }
        _pending = def;
    }

    public AsyncOperation? RequestAsync(SceneDefinition? def, string asked)
    {
        if (def == null)
        {
            Debug.LogError($"Scene '{asked}' couldn't be loaded because it has not been added to the build settings");
            return null;
        }
        var op = new AsyncOperation(def);
        _async.Add(op);
        return op;
    }

    /// <summary>Moves asynchronous loads on by one frame (before routines see their progress).</summary>
    public void TickAsync()
    {
        foreach (var op in _async)
        {
            if (op.isDone) continue;
            op.FramesLoading++;
            op.progress = Math.Min(0.9f, 0.9f * op.FramesLoading / Math.Max(1, AsyncLoadFrames));
        }
    }

    /// <summary>Carries out a requested load at the end of the frame.</summary>
    public void ProcessLoads()
    {
        AsyncOperation? ready = null;
        foreach (var op in _async)
            if (!op.isDone && op.progress >= 0.9f && op.allowSceneActivation) { ready = op; break; }
        if (ready != null)
        {
            _async.Remove(ready);
            LoadNow(ready.Target);
            ready.progress = 1f;
            ready.isDone = true;
            ready.RaiseCompleted();
            return;
        }
        if (_pending != null)
        {
            var def = _pending;
            _pending = null;
            LoadNow(def);
        }
    }

    /// <summary>Destroys the scene's objects, resets the time scale and builds the new scene.</summary>
    public void LoadNow(SceneDefinition def)
    {
        var previous = ActiveSceneInternal ?? Scene.None;
        _host.World.DestroySceneObjects();
        _host.SceneCleared();
        SceneResources.SceneChanged();
        // A scene left paused must not freeze every game-time wait of the next one (unless something still holds
        // game time across the load, such as a full-screen ad).
        Time.timeScale = GamePause.SceneStartScale;
        Time.LevelLoadTime = Time.timeAsDouble;
        var scene = new Scene(def.Name, def.BuildIndex);
        ActiveSceneInternal = scene;
        _host.World.Suspend();
        try { def.Build(); }
        catch (Exception e) { Debug.LogException(e, $"Building scene '{def.Name}'"); }
        finally { _host.World.Resume(); }
        Graphics.MarkDirty();
        Debug.Log($"[SceneManager] Loaded scene '{def.Name}' ({def.BuildIndex})");
        try { SceneLoaded?.Invoke(scene); } catch (Exception e) { Debug.LogException(e, "sceneLoaded"); }
        try { ActiveSceneChanged?.Invoke(previous, scene); } catch (Exception e) { Debug.LogException(e, "activeSceneChanged"); }
    }
}
