/*
 * Holds one node of the scene tree: its active flag, tag, layer, scene and component list, plus
 * the one transform that carries its parent and child links. State changes are made here and their
 * consequences handed to World, which runs the awake, enable, disable and destroy calls. Creating
 * an object needs a running EngineHost, because the constructor registers it with that host's
 * world. Component lookups walk the component list and the transform links directly, passing over
 * destroyed components.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sprout;

/// <summary>A named object in the scene hierarchy that carries components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The object's own switch only; activeInHierarchy combines it with the switches of the
    /// ancestors.
    /// </summary>
    private bool _activeSelf = true;
    private string _tag = "Untagged";
    private int _layer;
    /// <summary>
    /// Includes the transform, which the constructor enters first and ReplaceTransform swaps in the
    /// same slot.
    /// </summary>
    internal readonly List<Component> Components = new();
    internal World? World;
    internal Scene? SceneInternal;
    /// <summary>
    /// World.DestroySceneObjects reads this on root objects only, which is why DontDestroyOnLoad
    /// sets it on the root.
    /// </summary>
    internal bool IsPersistent;
    private Transform _transform;

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, null, false) { }

    /// <summary>Creates an object under a parent; a UI object gets a rect transform.</summary>
    public GameObject(string name, Transform? parent, bool ui = false)
    {
        this.name = name;
        var host = EngineHost.Require();
        World = host.World;
        _transform = ui ? CreateRectTransform() : new Transform();
        _transform.GameObjectInternal = this;
        Components.Add(_transform);
        // Marked by hand because the transform goes straight into the list without
        // World.ComponentAdded, so BringUp never handles it.
        _transform.Awoken = true;
        // A child joins its parent's scene; with no parent, or a parent that has no scene, the
        // active scene is used.
        SceneInternal = parent?.gameObject.SceneInternal ?? host.Scenes.ActiveSceneInternal;
        // Both sides of the link, the parent pointer and the child list, must be written together.
        // No ActiveChanged call is needed: the transform is the only component so far, and the
        // lifecycle walks skip transforms.
        if (parent != null)
        {
            _transform.ParentInternal = parent;
            parent.Children.Add(_transform);
        }
        else World.AddRoot(this);
        World.HierarchyChanged();
        Graphics.MarkDirty();
    }

    /// <summary>Set by the UI kit: makes the transform a UI object uses.</summary>
    internal static Func<Transform>? RectTransformFactory;

    private static Transform CreateRectTransform() => RectTransformFactory?.Invoke() ?? new Transform();

    public Transform transform => _transform;

    public GameObject gameObject => this;

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// Worked out on each read by climbing to the root, so there is no cached value for a reparent
    /// to leave stale. A single inactive ancestor makes it false.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = _transform; t != null; t = t.ParentInternal)
                if (!t.GameObjectInternal!._activeSelf) return false;
            return true;
        }
    }

    public string tag
    {
        get => _tag;
        // Null and empty both reset the tag, so the stored tag is never null or empty.
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public bool CompareTag(string t) => _tag == t;

    /// <summary>Layer number 0..31, used by cameras and physics.</summary>
    public int layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public Scene scene => SceneInternal ?? Scene.None;

    /// <summary>
    /// Setting the current value again does nothing, so enable and disable calls are not repeated.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // World is told only if the effective state flips. Under a hidden parent, SetActive(true)
        // gives false before and false after: just the flag changes, and the object comes up when
        // the parent is shown, as ActivateSubtree reads activeSelf then.
        bool was = activeInHierarchy;
        _activeSelf = value;
        bool now = activeInHierarchy;
        Graphics.MarkDirty();
        if (was != now) World?.ActiveChanged(this, now);
    }

    /// <summary>
    /// Hides the object once more than the given seconds of game time have passed (the deferred counterpart of
    /// <see cref="SetActive"/>, as <c>Destroy(obj, delay)</c> is of destroying). A later call replaces a pending one.
    /// </summary>
    public void DeactivateAfter(float seconds)
    {
        if (IsDestroyed) return;
        EngineHost.Require().World.DeactivateAfter(this, seconds);
    }

    /// <summary>Forgets a pending <see cref="DeactivateAfter"/>: the object stays as it is.</summary>
    public void CancelDeactivate() => EngineHost.Current?.World.CancelDeactivate(this);

    /// <summary>Whether a <see cref="DeactivateAfter"/> is pending.</summary>
    public bool IsDeactivating => EngineHost.Current?.World.IsDeactivating(this) ?? false;

    /// <summary>
    /// SetParent calls this once the new links are complete, passing the state it read before the
    /// move. Moving from a shown parent to a hidden one thus disables the subtree, though no
    /// activeSelf flag changed.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        bool now = activeInHierarchy;
        if (wasActive != now) World?.ActiveChanged(this, now);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        // Checked before the constructor runs, so a bad type leaves the object untouched.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// Both public overloads end here. The back pointer and the list entry must come before
    /// ComponentAdded, which may run the awake and enable calls at once, and those rely on
    /// gameObject and GetComponent.
    /// </summary>
    private Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("A game object has exactly one transform");
        c.GameObjectInternal = this;
        Components.Add(c);
        World?.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in Components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>First component of type T on this object or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again on each descendant, so a hidden branch is skipped whole unless inactive
        // objects are wanted.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // One child's whole subtree is searched before the next sibling, so a deep match under the
        // first child beats a shallow one under the second.
        foreach (var child in _transform.Children)
        {
            var r = child.GameObjectInternal!.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Adds an object's own components before those of its children, giving the same depth-first
    /// order as GetComponentInChildren.
    /// </summary>
    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (var c in go.Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in go._transform.Children)
            Collect(child.GameObjectInternal!, list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and does not look at active flags.
        for (var t = _transform; t != null; t = t.ParentInternal)
        {
            var c = t.GameObjectInternal!.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls a method by name on every behaviour of this object (animation events use this).</summary>
    public void SendMessage(string methodName, object? value = null, bool requireReceiver = false)
    {
        bool found = false;
        // Walks a copy because a receiver may add or remove components. One destroyed by an
        // earlier receiver is still in the copy, hence the IsDestroyed test.
        foreach (var c in Components.ToArray())
        {
            if (c is not Behaviour b || c.IsDestroyed) continue;
            var m = ComponentMembers.FindReceiver(ComponentMembers.TypeOf(b), methodName, value);
            if (m == null) continue;
            // Set before the call, so a receiver that throws still counts as found.
            found = true;
            // A receiver without parameters is called without the value. Reflection wraps what the
            // method throws, so the inner exception is logged, and the remaining receivers still
            // get the message.
            try { m.Invoke(c, m.GetParameters().Length == 0 ? null : new[] { value }); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e, $"{c.GetType().Name}.{methodName}"); }
        }
        if (!found && requireReceiver)
            Debug.LogError($"SendMessage {methodName} has no receiver on '{name}'");
    }

    // ---- finding ----

    /// <summary>Finds an active object by name, or by a path from a root ("Canvas/Panel/Text").</summary>
    public static GameObject? Find(string nameOrPath) => EngineHost.Require().World.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => EngineHost.Require().World.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineHost.Require().World.FindAllWithTag(tag);

    /// <summary>Path of this object from its root, names joined by '/'.</summary>
    public string GetPath()
    {
        // Collected from the object upwards, then reversed: Text, Panel, Canvas becomes
        // "Canvas/Panel/Text".
        var parts = new List<string>();
        for (var t = _transform; t != null; t = t.ParentInternal) parts.Add(t.GameObjectInternal!.name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>
    /// Swaps in another transform while keeping the object's place in the tree: same component
    /// slot, same parent, same sibling index, same children in the same order.
    /// </summary>
    internal void ReplaceTransform(Transform t)
    {
        int i = Components.IndexOf(_transform);
        var old = _transform;
        t.GameObjectInternal = this;
        t.Awoken = true;
        t.ParentInternal = old.ParentInternal;
        // Each child's parent pointer moves along with the list entry; a child left pointing at
        // the old transform would compute its world place from a destroyed one.
        foreach (var ch in old.Children) { ch.ParentInternal = t; t.Children.Add(ch); }
        old.Children.Clear();
        if (old.ParentInternal != null)
        {
            int idx = old.ParentInternal.Children.IndexOf(old);
            old.ParentInternal.Children[idx] = t;
        }
        else World?.ReplaceRoot(old, t);
        // Copied through the setters after the links are in place, so any value that differs calls
        // Changed on the new transform.
        t.localPosition = old.localPosition;
        t.localAngle = old.localAngle;
        t.localScale = old.localScale;
        Components[i] = t;
        _transform = t;
        // From here on, references to the old transform compare equal to null.
        old.IsDestroyed = true;
    }
}
