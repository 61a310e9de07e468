/*
 * Keeps the root list and drives the life of components: awake, enable, start, disable and
 * destroy. Objects and behaviours report additions and active or enabled changes, and World
 * answers with the matching calls and keeps the per-frame lists in step. While suspended, bring-up
 * is queued and the outermost Resume replays it. Starts, delayed destroys and delayed hides wait
 * in queues until RunPendingStarts and ProcessDestroyQueue are called. Callbacks may change the
 * structures being walked, so lifecycle walks use copies, and BehaviourList leaves holes until its
 * walk ends.
 */
namespace Sprout;

/// <summary>All live objects: hierarchy roots, lifecycle bookkeeping, per-frame lists and deferred destroys.</summary>
internal sealed class World
{
    /// <summary>
    /// Transforms without a parent, in sibling order; searches visit the roots in this order.
    /// </summary>
    internal readonly List<Transform> RootList = new();
    /// <summary>
    /// A behaviour is in these lists only between Enable and Disable, and only in those its hooks
    /// ask for.
    /// </summary>
    internal readonly BehaviourList Updaters = new();
    internal readonly BehaviourList FixedUpdaters = new();
    internal readonly BehaviourList LateUpdaters = new();
    internal readonly BehaviourList AppListeners = new();
    /// <summary>
    /// Behaviours enabled but not yet started. Disabling does not take them out; RunPendingStarts
    /// sorts them out.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _startBatch = new();
    /// <summary>
    /// The time is game time in seconds; negative infinity means due at the next pass.
    /// </summary>
    private readonly List<(EngineObject obj, double at)> _destroyQueue = new();
    private readonly List<(GameObject go, double at)> _deactivateQueue = new();
    /// <summary>
    /// Components whose bring-up was held back by Suspend.
    /// </summary>
    private readonly List<Component> _bringUpQueue = new();
    // Turning a tree on or off calls OnEnable and OnDisable, which may add or remove components and children, so
    // each object's lists are walked as copies (an object that blinks on and off does it all the time).
    private readonly WalkCopies<Component> _componentWalk = new();
    private readonly WalkCopies<Transform> _childWalk = new();
    /// <summary>
    /// Nesting depth of Suspend calls; bring-up is held while it is above zero.
    /// </summary>
    private int _suspend;
    private readonly EngineHost _host;

    /// <summary>Bumped whenever the hierarchy order changes (parenting, sibling order, create, destroy).</summary>
    public int HierarchyVersion { get; private set; }

    public World(EngineHost host) { _host = host; }

    public void HierarchyChanged() { unchecked { HierarchyVersion++; } }

    public void AddRoot(GameObject go) { RootList.Add(go.transform); HierarchyChanged(); }

    public void RemoveRoot(GameObject go) { RootList.Remove(go.transform); HierarchyChanged(); }

    public void ReplaceRoot(Transform old, Transform now)
    {
        // Takes over the old root's index, so the sibling order stays as it was.
        int i = RootList.IndexOf(old);
        if (i >= 0) RootList[i] = now; else RootList.Add(now);
    }

    // ---- lifecycle ----

    /// <summary>Holds Awake/OnEnable until a whole tree is built (scene builders and templates).</summary>
    public void Suspend() => _suspend++;

    public void Resume()
    {
        // Only the outermost Resume goes on. The reset to zero below keeps a surplus Resume from
        // leaving the depth negative.
        if (--_suspend > 0) return;
        _suspend = 0;
        while (_bringUpQueue.Count > 0)
        {
            // The queue is copied and emptied before any callback runs, so a callback that builds
            // another tree with its own Suspend and Resume replays only the new entries.
            var batch = _bringUpQueue.ToArray();
            _bringUpQueue.Clear();
            foreach (var c in batch) BringUp(c);
        }
    }

    public void ComponentAdded(Component c)
    {
        if (_suspend > 0) { _bringUpQueue.Add(c); return; }
        BringUp(c);
    }

    /// <summary>
    /// Brings a component to life if its object is active: awake once, then enable. It is called
    /// again each time the object is shown, and the Awoken and EnabledCalled flags keep a behaviour
    /// that was queued twice from getting its calls twice.
    /// </summary>
    private void BringUp(Component c)
    {
        if (c.IsDestroyed || c.GameObjectInternal == null || !c.GameObjectInternal.activeInHierarchy) return;
        if (!c.Awoken)
        {
            // Set before the calls, so an awake callback that leads back here does not run awake
            // again.
            c.Awoken = true;
            c.InternalAwake();
            if (c is Behaviour ab) ab.CallAwake();
            // The awake callback may have destroyed the component or hidden its object, and then
            // enable must not follow.
            if (c.IsDestroyed || !c.GameObjectInternal.activeInHierarchy) return;
        }
        if (c is Behaviour b)
        {
            // A disabled behaviour still gets its awake call above; its enable waits for
            // BehaviourEnabledChanged.
            if (b.enabled && !b.EnabledCalled) Enable(b);
        }
        else c.InternalEnable();
    }

    /// <summary>
    /// Joins the lists and the start queue first and calls the script last, so a script that
    /// disables itself in its enable callback is taken out again cleanly by Disable.
    /// </summary>
    private void Enable(Behaviour b)
    {
        b.EnabledCalled = true;
        if (b.Hooks.Update) Updaters.Add(b);
        if (b.Hooks.FixedUpdate) FixedUpdaters.Add(b);
        if (b.Hooks.LateUpdate) LateUpdaters.Add(b);
        if (b.Hooks.AppEvents) AppListeners.Add(b);
        // A StartQueuedFrame below zero means not queued. Turning a behaviour on, off and on again
        // before the next start pass therefore queues it once.
        if (!b.Started && b.StartQueuedFrame < 0) { b.StartQueuedFrame = Time.frameCount; _pendingStart.Add(b); }
        b.InternalEnable();
        b.CallEnable();
    }

    /// <summary>
    /// Mirror of Enable: the flag and the lists are settled before the callbacks, so a callback
    /// that enables the behaviour again adds fresh entries.
    /// </summary>
    private void Disable(Behaviour b)
    {
        b.EnabledCalled = false;
        if (b.Hooks.Update) Updaters.Remove(b);
        if (b.Hooks.FixedUpdate) FixedUpdaters.Remove(b);
        if (b.Hooks.LateUpdate) LateUpdaters.Remove(b);
        if (b.Hooks.AppEvents) AppListeners.Remove(b);
        b.InternalDisable();
        b.CallDisable();
    }

    public void BehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed) return;
        Graphics.MarkDirty();
        if (b.enabled)
        {
            // Only enabling waits for Resume; disabling takes effect at once, suspended or not.
            if (_suspend > 0) { _bringUpQueue.Add(b); return; }
            if (b.GameObjectInternal!.activeInHierarchy)
            {
                // On a hidden object nothing happens yet; ActivateSubtree picks the behaviour up
                // later. One that never awoke goes through BringUp to get awake before enable.
                if (!b.Awoken) { BringUp(b); return; }
                if (!b.EnabledCalled) Enable(b);
            }
        }
        else if (b.EnabledCalled) Disable(b);
    }

    public void ActiveChanged(GameObject go, bool nowActive)
    {
        if (nowActive)
        {
            if (_suspend > 0) { QueueSubtree(go); return; }
            ActivateSubtree(go);
        }
        else DeactivateSubtree(go);
    }

    /// <summary>
    /// Needs no copies, as it only fills the queue and calls no scripts. Branches switched off
    /// themselves are left out.
    /// </summary>
    private void QueueSubtree(GameObject go)
    {
        if (!go.activeSelf) return;
        foreach (var c in go.Components) if (c is not Transform) _bringUpQueue.Add(c);
        foreach (var ch in go.transform.Children) QueueSubtree(ch.gameObject);
    }

    /// <summary>
    /// Brings up an object's own components before its children. Flags are read as each object is
    /// reached, so a child hidden by an earlier callback is skipped.
    /// </summary>
    private void ActivateSubtree(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var components = _componentWalk.Take(go.Components);
        try
        {
            foreach (var c in components) if (c is not Transform) BringUp(c);
        }
        finally { _componentWalk.Return(components); }
        var children = _childWalk.Take(go.transform.Children);
        try
        {
            foreach (var ch in children) ActivateSubtree(ch.gameObject);
        }
        finally { _childWalk.Return(children); }
    }

    private void DeactivateSubtree(GameObject go)
    {
        if (!go.activeSelf && go.activeInHierarchy) return;
        var components = _componentWalk.Take(go.Components);
        try
        {
            foreach (var c in components)
            {
                if (c is Behaviour b)
                {
                    // StopAll runs for disabled behaviours too, while CancelInvokes is left to the
                    // destroy paths.
                    if (b.EnabledCalled) Disable(b);
                    _host.Scheduler.StopAll(b);
                }
                else if (c is not Transform && c.Awoken) c.InternalDisable();
            }
        }
        finally { _componentWalk.Return(components); }
        var children = _childWalk.Take(go.transform.Children);
        try
        {
            // A child with its own flag off was already inactive, so its components have had their
            // disable calls.
            foreach (var ch in children)
                if (ch.gameObject.activeSelf) DeactivateSubtree(ch.gameObject);
        }
        finally { _childWalk.Return(children); }
    }

    /// <summary>Calls Start on every behaviour that is live and has not started yet.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.Clear();
        // The queue moves into a batch first, so behaviours enabled by a start callback wait for
        // the next call of this method.
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in _startBatch)
        {
            // Cleared before the tests, so a behaviour skipped as inactive can be queued again.
            b.StartQueuedFrame = -1;
            if (b.Started || b.IsDestroyed) continue;
            if (!b.isActiveAndEnabled) continue; // queued again on its next enable
            b.Started = true;
            b.CallStart();
        }
        _startBatch.Clear();
    }

    // ---- destroy ----

    public void Destroy(EngineObject obj, float delay)
    {
        // With a delay of 2 at time 10 the entry holds 12: a pass at exactly 12 leaves it, a later
        // one destroys it. Without a delay, negative infinity makes it due even if game time has
        // not moved.
        _destroyQueue.Add((obj, delay > 0 ? Time.timeAsDouble + delay : double.NegativeInfinity));
    }

    public void ProcessDestroyQueue()
    {
        // Due hides come first, so an object due for both gets its disable calls from hiding and
        // then its destroy calls.
        ProcessDeactivateQueue();
        if (_destroyQueue.Count == 0) return;
        double now = Time.timeAsDouble;
        // The count is read on each turn, so objects that a destroy callback queues without delay
        // go in this same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var (obj, at) = _destroyQueue[i];
            // "After a delay" means once more than the delay has passed.
            if (at >= now) continue;
            // Removed before the callbacks run; stepping the index back makes the next turn read
            // the entry that slid into this slot.
            _destroyQueue.RemoveAt(i--);
            DestroyNow(obj);
        }
    }

    // ---- deferred hiding ----

    /// <summary>Hides the object once more than the delay (game time) has passed; a later call replaces an earlier one.</summary>
    public void DeactivateAfter(GameObject go, float delay)
    {
        CancelDeactivate(go);
        // Unlike Destroy, a zero or negative delay is stored as the current time, so the object
        // stays until game time has moved on.
        _deactivateQueue.Add((go, Time.timeAsDouble + Math.Max(0, delay)));
    }

    /// <summary>Forgets the object's pending hiding, if any.</summary>
    public void CancelDeactivate(GameObject go)
    {
        // Stopping at the first match is enough, because DeactivateAfter clears the old entry
        // before adding one.
        for (int i = 0; i < _deactivateQueue.Count; i++)
            if (ReferenceEquals(_deactivateQueue[i].go, go)) { _deactivateQueue.RemoveAt(i); return; }
    }

    public bool IsDeactivating(GameObject go)
    {
        foreach (var (g, _) in _deactivateQueue)
            if (ReferenceEquals(g, go)) return true;
        return false;
    }

    private void ProcessDeactivateQueue()
    {
        if (_deactivateQueue.Count == 0) return;
        double now = Time.timeAsDouble;
        for (int i = 0; i < _deactivateQueue.Count; i++)
        {
            var (go, at) = _deactivateQueue[i];
            // Entries of destroyed objects are dropped early, whatever their time; SetActive
            // ignores such objects.
            if (at >= now && !go.IsDestroyed) continue;
            _deactivateQueue.RemoveAt(i--);
            go.SetActive(false);
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyGameObject(go); break;
            // Must stand before the Component case, since a transform is a component too.
            // Destroying a transform destroys its whole object.
            case Transform t: DestroyGameObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
        }
        Graphics.MarkDirty();
    }

    /// <summary>
    /// Disable comes before destroy, and the flag is set only after the callbacks, so they still
    /// see a living component.
    /// </summary>
    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.EnabledCalled) Disable(b);
            _host.Scheduler.StopAll(b);
            _host.Scheduler.CancelInvokes(b, null, null);
            // A behaviour that never awoke gets no destroy callback.
            if (b.Awoken) { b.InternalDestroy(); b.CallDestroy(); }
        }
        else if (c.Awoken) { c.InternalDisable(); c.InternalDestroy(); }
        c.IsDestroyed = true;
        c.GameObjectInternal?.Components.Remove(c);
    }

    /// <summary>
    /// Disables the whole tree, runs the destroy callbacks, then unlinks only the top transform.
    /// Descendants stay linked to their destroyed parents.
    /// </summary>
    private void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.activeInHierarchy) DeactivateSubtree(go);
        CallDestroyed(go);
        var t = go.transform;
        if (t.ParentInternal != null) t.ParentInternal.Children.Remove(t);
        else RootList.Remove(t);
        HierarchyChanged();
    }

    /// <summary>
    /// Callbacks run for parents before children, but flags are set on the way back, so a child's
    /// callback still finds its ancestors alive.
    /// </summary>
    private void CallDestroyed(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b)
            {
                // Repeated here because a tree that was already hidden did not go through
                // DeactivateSubtree just now.
                _host.Scheduler.StopAll(b);
                _host.Scheduler.CancelInvokes(b, null, null);
                if (b.Awoken) { b.InternalDestroy(); b.CallDestroy(); }
            }
            else if (c is not Transform && c.Awoken) c.InternalDestroy();
        }
        foreach (var ch in go.transform.Children.ToArray()) CallDestroyed(ch.gameObject);
        // Walks the live list rather than the copy, so components added by the callbacks are
        // marked as well.
        foreach (var c in go.Components) c.IsDestroyed = true;
        go.IsDestroyed = true;
    }

    /// <summary>Destroys every root object that is not persistent (a single scene load).</summary>
    public void DestroySceneObjects()
    {
        foreach (var t in RootList.ToArray())
            if (!t.gameObject.IsPersistent) DestroyNow(t.gameObject);
        // Dropping only destroyed entries keeps the pending delays of persistent objects.
        _destroyQueue.RemoveAll(e => e.obj.IsDestroyed);
        _deactivateQueue.RemoveAll(e => e.go.IsDestroyed);
    }

    /// <summary>Destroys everything, persistent objects included (host shutdown).</summary>
    public void DestroyAll()
    {
        foreach (var t in RootList.ToArray()) DestroyNow(t.gameObject);
        _destroyQueue.Clear();
        _deactivateQueue.Clear();
    }

    // ---- finding ----

    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "Canvas/Panel/Text" splits into the root name "Canvas" and the rest "Panel/Text".
            // "/Canvas" leaves no second slash, so it matches root objects only.
            var path = nameOrPath.TrimStart('/');
            int slash = path.IndexOf('/');
            string first = slash < 0 ? path : path[..slash];
            foreach (var r in RootList)
            {
                if (r.gameObject.name != first || !r.gameObject.activeInHierarchy) continue;
                if (slash < 0) return r.gameObject;
                var found = r.Find(path[(slash + 1)..]);
                // If this root lacks the path or the target is hidden, the next root of the same
                // name is tried.
                if (found != null && found.gameObject.activeInHierarchy) return found.gameObject;
            }
            return null;
        }
        foreach (var r in RootList)
        {
            var g = FindByName(r, nameOrPath);
            if (g != null) return g;
        }
        return null;
    }

    private static GameObject? FindByName(Transform t, string name)
    {
        var go = t.gameObject;
        // The object's own flag is enough: the walk starts at a root and stops at hidden objects,
        // so the ancestors are known to be active.
        if (!go.activeSelf) return null;
        if (go.name == name) return go;
        foreach (var c in t.Children)
        {
            var r = FindByName(c, name);
            if (r != null) return r;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in AllObjects(false)) if (go.CompareTag(tag)) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in AllObjects(false)) if (go.CompareTag(tag)) list.Add(go);
        return list.ToArray();
    }

    /// <summary>Every object in hierarchy order (depth first over the roots).</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<Transform>();
        // Pushed in reverse so that the first one pops first. Roots A (children B, C) and D come
        // out as A, B, C, D.
        for (int i = RootList.Count - 1; i >= 0; i--) stack.Push(RootList[i]);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            var go = t.gameObject;
            // Skipping here also skips the descendants, as their transforms are never pushed.
            if (!includeInactive && !go.activeSelf) continue;
            yield return go;
            // Runs only when the caller asks for the next object, so children changed in the
            // meantime are seen as they are then.
            for (int i = t.Children.Count - 1; i >= 0; i--) stack.Push(t.Children[i]);
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        // The walk is lazy, so the first match ends it without visiting the rest. IsLive is asked
        // per component, as an active object can carry a disabled one.
        foreach (var go in AllObjects(includeInactive))
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.IsLive)) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjects(includeInactive))
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.IsLive)) list.Add(t);
        return list;
    }
}

/// <summary>An ordered list of behaviours that tolerates adds and removes while it is being walked.</summary>
internal sealed class BehaviourList
{
    private Behaviour?[] _items = new Behaviour?[64];
    /// <summary>
    /// Slots in use, holes included, so Count may exceed the number of behaviours until Compact
    /// runs.
    /// </summary>
    private int _count;
    /// <summary>
    /// Depth of nested ForEach calls; entries may shift only when it is zero.
    /// </summary>
    private int _walking;
    private bool _holes;

    public int Count => _count;

    public void Add(Behaviour b)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        // Appending puts the entry beyond the range of a walk in progress.
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int i = Array.IndexOf(_items, b, 0, _count);
        if (i < 0) return;
        // Leaves a hole instead of closing the gap, because shifting entries during a walk would
        // make it skip the next one.
        _items[i] = null;
        _holes = true;
        if (_walking == 0) Compact();
    }

    /// <summary>Calls the action on each live entry; entries added during the walk wait for the next one.</summary>
    public void ForEach(Action<Behaviour> action)
    {
        _walking++;
        // Fixed at the start. A behaviour removed and added again during the walk lands past this
        // limit and waits for the next walk.
        int n = _count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                // Read through the field on each turn, since an Add may have replaced the array
                // with a larger one.
                var b = _items[i];
                if (b != null && !b.IsDestroyed) action(b);
            }
        }
        finally
        {
            // Runs even if the action throws, and only the outermost walk closes the holes.
            if (--_walking == 0 && _holes) Compact();
        }
    }

    /// <summary>
    /// Slides entries down in order: A, hole, C, hole, E becomes A, C, E with a count of 3. The two
    /// freed slots are cleared so that they keep no behaviour in memory.
    /// </summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
            if (_items[r] != null) _items[w++] = _items[r];
        for (int i = w; i < _count; i++) _items[i] = null;
        _count = w;
        _holes = false;
    }
}
