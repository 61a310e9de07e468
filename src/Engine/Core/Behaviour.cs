using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Sprout;

/// <summary>A scriptable component with the engine's lifecycle callbacks, routines and delayed calls.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Started;
    internal bool EnabledCalled;
    internal int StartQueuedFrame = -1;
    internal readonly BehaviourHooks Hooks;
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1, AppEventsSlot = -1;

    protected Behaviour()
    {
        Hooks = BehaviourHooks.For(GetType());
    }

    /// <summary>Enabled behaviours get their per-frame callbacks; disabling calls OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObjectInternal?.World?.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && GameObjectInternal != null && GameObjectInternal.activeInHierarchy && !IsDestroyed;

    internal override bool IsLive => isActiveAndEnabled;

    /// <summary>Runs once when the object first becomes active, before any first frame.</summary>
    protected virtual void Awake() { }
    /// <summary>Runs each time the behaviour becomes enabled and active.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Runs once before the behaviour's first per-frame update.</summary>
    protected virtual void Start() { }
    /// <summary>Runs every frame.</summary>
    protected virtual void Update() { }
    /// <summary>Runs every fixed step (game time).</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Runs every frame after all updates and routines.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Runs each time the behaviour becomes disabled or inactive.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Runs once when the behaviour or its object is destroyed.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }
    /// <summary>The app is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }
    /// <summary>The pointer went down on this object's world collider.</summary>
    protected virtual void OnMouseDown() { }
    /// <summary>The pointer that went down on this object was released (anywhere).</summary>
    protected virtual void OnMouseUp() { }
    /// <summary>The pointer went down and up on this object's world collider.</summary>
    protected virtual void OnMouseUpAsButton() { }
    /// <summary>The pointer moved while held after going down on this object.</summary>
    protected virtual void OnMouseDrag() { }
    /// <summary>The held pointer moved onto this object.</summary>
    protected virtual void OnMouseEnter() { }
    /// <summary>The held pointer left this object.</summary>
    protected virtual void OnMouseExit() { }

    /// <summary>A collider of this object started touching another one (neither a trigger).</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    /// <summary>A collider of this object is still touching another one, once per physics step.</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    /// <summary>A collider of this object stopped touching another one (also when either is disabled or destroyed).</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision) { }
    /// <summary>A trigger started overlapping a collider; one of the two belongs to this object.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>A trigger still overlaps a collider, once per physics step.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>A trigger stopped overlapping a collider (also when either is disabled or destroyed).</summary>
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Physics delivers contacts here after its step: phase 0 enter, 1 stay, 2 exit.</summary>
    internal void CallCollision(int phase, Collision2D c)
    {
        try
        {
            switch (phase)
            {
                case 0: OnCollisionEnter2D(c); break;
                case 1: OnCollisionStay2D(c); break;
                default: OnCollisionExit2D(c); break;
            }
        }
        catch (Exception e) { Report(e, phase == 0 ? nameof(OnCollisionEnter2D) : phase == 1 ? nameof(OnCollisionStay2D) : nameof(OnCollisionExit2D)); }
    }

    internal void CallTrigger(int phase, Collider2D other)
    {
        try
        {
            switch (phase)
            {
                case 0: OnTriggerEnter2D(other); break;
                case 1: OnTriggerStay2D(other); break;
                default: OnTriggerExit2D(other); break;
            }
        }
        catch (Exception e) { Report(e, phase == 0 ? nameof(OnTriggerEnter2D) : phase == 1 ? nameof(OnTriggerStay2D) : nameof(OnTriggerExit2D)); }
    }

    internal void CallMouse(int which)
    {
        switch (which)
        {
            case 0: OnMouseDown(); break;
            case 1: OnMouseUp(); break;
            case 2: OnMouseUpAsButton(); break;
            case 3: OnMouseDrag(); break;
            case 4: OnMouseEnter(); break;
            case 5: OnMouseExit(); break;
        }
    }

    // Each call is wrapped by hand: passing the method as an Action would allocate a delegate per call,
    // and Update, FixedUpdate and LateUpdate run for every behaviour every frame.
    internal void CallAwake() { try { Awake(); } catch (Exception e) { Report(e, nameof(Awake)); } }
    internal void CallEnable() { try { OnEnable(); } catch (Exception e) { Report(e, nameof(OnEnable)); } }
    internal void CallStart() { try { Start(); } catch (Exception e) { Report(e, nameof(Start)); } }
    internal void CallUpdate() { try { Update(); } catch (Exception e) { Report(e, nameof(Update)); } }
    internal void CallFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { Report(e, nameof(FixedUpdate)); } }
    internal void CallLateUpdate() { try { LateUpdate(); } catch (Exception e) { Report(e, nameof(LateUpdate)); } }
    internal void CallDisable() { try { OnDisable(); } catch (Exception e) { Report(e, nameof(OnDisable)); } }
    internal void CallDestroy() { try { OnDestroy(); } catch (Exception e) { Report(e, nameof(OnDestroy)); } }
    internal void CallPause(bool p) { try { OnApplicationPause(p); } catch (Exception e) { Report(e, nameof(OnApplicationPause)); } }
    internal void CallFocus(bool f) { try { OnApplicationFocus(f); } catch (Exception e) { Report(e, nameof(OnApplicationFocus)); } }
    internal void CallQuit() { try { OnApplicationQuit(); } catch (Exception e) { Report(e, nameof(OnApplicationQuit)); } }

    private void Report(Exception e, string what) =>
        Debug.LogException(e, $"{GetType().Name}.{what} on '{GameObjectInternal?.name}'");

    // ---- routines ----

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var host = EngineHost.Require();
        if (GameObjectInternal == null || !GameObjectInternal.activeInHierarchy || IsDestroyed)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{GameObjectInternal?.name}' is inactive!");
            return Coroutine.Finished(this);
        }
        return host.Scheduler.Start(this, routine);
    }

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine == null) return;
        EngineHost.Current?.Scheduler.Stop(routine);
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllCoroutines() => EngineHost.Current?.Scheduler.StopAll(this);

    /// <summary>Calls an action after a delay in game time.</summary>
    public void Invoke(Action action, float delay) => EngineHost.Require().Scheduler.Invoke(this, action, null, delay, -1);

    /// <summary>Calls a method of this behaviour by name after a delay in game time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var m = ComponentMembers.FindMethod(GetType(), methodName);
        if (m == null) { Debug.LogError($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called."); return; }
        EngineHost.Require().Scheduler.Invoke(this, () => m.Invoke(this, null), methodName, delay, -1);
    }

    /// <summary>Calls a method by name after a delay, then every rate seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        var m = ComponentMembers.FindMethod(GetType(), methodName);
        if (m == null) { Debug.LogError($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called."); return; }
        EngineHost.Require().Scheduler.Invoke(this, () => m.Invoke(this, null), methodName, delay, rate);
    }

    public void InvokeRepeating(Action action, float delay, float rate) => EngineHost.Require().Scheduler.Invoke(this, action, null, delay, rate);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => EngineHost.Current?.Scheduler.CancelInvokes(this, null, null);

    public void CancelInvoke(string methodName) => EngineHost.Current?.Scheduler.CancelInvokes(this, methodName, null);

    public void CancelInvoke(Action action) => EngineHost.Current?.Scheduler.CancelInvokes(this, null, action);

    public bool IsInvoking() => EngineHost.Current?.Scheduler.IsInvoking(this, null) ?? false;

    public bool IsInvoking(string methodName) => EngineHost.Current?.Scheduler.IsInvoking(this, methodName) ?? false;
}

/// <summary>Which lifecycle callbacks a behaviour type overrides, worked out once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly Dictionary<Type, BehaviourHooks> Cache = new();
    public bool Update, FixedUpdate, LateUpdate, AppEvents;

    public static BehaviourHooks For([DynamicallyAccessedMembers(ComponentMembers.Kept)] Type t)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var h)) return h;
            h = new BehaviourHooks
            {
                Update = Overrides(t, "Update"),
                FixedUpdate = Overrides(t, "FixedUpdate"),
                LateUpdate = Overrides(t, "LateUpdate"),
                AppEvents = Overrides(t, "OnApplicationPause", typeof(bool)) || Overrides(t, "OnApplicationFocus", typeof(bool)) || Overrides(t, "OnApplicationQuit"),
            };
            Cache[t] = h;
            return h;
        }
    }

    private static bool Overrides([DynamicallyAccessedMembers(ComponentMembers.Kept)] Type t, string name, params Type[] args) =>
        ComponentMembers.Overrides(t, typeof(Behaviour), name, args);
}
