using System.Diagnostics.CodeAnalysis;

namespace Sprout;

/// <summary>A piece of behaviour or data attached to a game object.</summary>
// Every component type keeps its methods and public members in a trimmed build, so animation events,
// messages, delayed calls by name and animated properties reach them there as in the ordinary build.
[DynamicallyAccessedMembers(ComponentMembers.Kept)]
public abstract class Component : EngineObject
{
    internal GameObject? GameObjectInternal;
    internal bool Awoken;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => GameObjectInternal!;

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform transform => GameObjectInternal!.transform;

    public override string name
    {
        get => GameObjectInternal?.name ?? "";
        set { if (GameObjectInternal != null) GameObjectInternal.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? value = null) => gameObject.SendMessage(methodName, value);

    /// <summary>Runs when the component is first brought to life (its object active in the hierarchy).</summary>
    internal virtual void InternalAwake() { }
    internal virtual void InternalEnable() { }
    internal virtual void InternalDisable() { }
    internal virtual void InternalDestroy() { }

    /// <summary>True when this component takes part in the frame (enabled and its object active).</summary>
    internal virtual bool IsLive => GameObjectInternal != null && GameObjectInternal.activeInHierarchy;
}
