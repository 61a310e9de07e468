namespace Sprout;

/// <summary>Base of everything the engine owns; a destroyed object compares equal to null.</summary>
public abstract class EngineObject
{
    private string _name = "";

    internal bool IsDestroyed;

    /// <summary>The object's name.</summary>
    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True while the object exists and has not been destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys a game object or component at the end of the frame, or once more than a delay of game time has passed.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        EngineHost.Require().World.Destroy(obj!, delay);
    }

    /// <summary>Destroys a game object or component now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        EngineHost.Require().World.DestroyNow(obj!);
    }

    /// <summary>Keeps a root game object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        var root = go.transform.root.gameObject;
        root.IsPersistent = true;
    }

    /// <summary>Builds a new object tree from a template, under a parent (or at the root).</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => prefab.Instantiate(parent);

    /// <summary>Builds a new object tree from a template at a world position.</summary>
    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, Transform? parent = null)
    {
        var go = prefab.Instantiate(parent);
        go.transform.position = position;
        return go;
    }

    /// <summary>Builds a template instance and returns its component of type T.</summary>
    public static T Instantiate<T>(Prefab prefab, Transform? parent = null) where T : Component
    {
        var go = prefab.Instantiate(parent);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{prefab.name}' has no {typeof(T).Name}");
    }

    /// <summary>First active, enabled component of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => EngineHost.Require().World.FindObjectOfType<T>(includeInactive);

    /// <summary>All components of type T in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => EngineHost.Require().World.FindObjectsOfType<T>(includeInactive);
}
