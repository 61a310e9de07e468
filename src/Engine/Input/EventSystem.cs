using System.Numerics;

namespace Sprout;

/// <summary>Sends pointer events to the topmost target with touch semantics: enter and exit only while the finger is down.</summary>
public sealed class EventSystem
{
    private readonly List<IPointerTarget> _targets = new();
    private readonly List<IPointerTarget> _hits = new();
    private readonly Dictionary<GameObject, int> _order = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> _entered = new();
    private readonly List<GameObject> _scratch = new();
    private int _orderVersion = -1;
    private readonly PointerEventData _data = new();
    private bool _down;
    private GameObject? _worldPress;
    private readonly EngineHost _host;

    /// <summary>Pixels (screen units) the pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>When false, pointer events are not sent (input still reaches Input.*).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The object the pointer went down on this press, if any.</summary>
    public GameObject? CurrentPress => _data.pointerPress;

    internal EventSystem(EngineHost host) { _host = host; }

    /// <summary>The engine's event system.</summary>
    public static EventSystem current => EngineHost.Require().Events;

    public void Register(IPointerTarget t) { if (!_targets.Contains(t)) _targets.Add(t); }

    public void Unregister(IPointerTarget t) => _targets.Remove(t);

    /// <summary>True while the pointer is over a registered target (UI or world).</summary>
    public bool IsPointerOverGameObject() => RaycastTop(_host.InputState.PointerPosition, out _) != null;

    /// <summary>The topmost target at a screen point, or null.</summary>
    public GameObject? RaycastTop(Vector2 screenPoint, out IPointerTarget? target)
    {
        target = null;
        _hits.Clear();
        foreach (var t in _targets)
        {
            var go = t.gameObject;
            if (go == null || !go.activeInHierarchy) continue;
            if (t.Raycast(screenPoint)) _hits.Add(t);
        }
        if (_hits.Count == 0) return null;
        RefreshOrder();
        IPointerTarget best = _hits[0];
        foreach (var h in _hits)
        {
            if (h.RaycastPriority > best.RaycastPriority ||
                (h.RaycastPriority == best.RaycastPriority && OrderOf(h.gameObject) > OrderOf(best.gameObject)))
                best = h;
        }
        _hits.Clear();
        target = best;
        return best.gameObject;
    }

    /// <summary>All targets under a point, topmost first.</summary>
    public List<GameObject> RaycastAll(Vector2 screenPoint)
    {
        var list = new List<IPointerTarget>();
        foreach (var t in _targets)
            if (t.gameObject != null && t.gameObject.activeInHierarchy && t.Raycast(screenPoint)) list.Add(t);
        RefreshOrder();
        list.Sort((a, b) => a.RaycastPriority != b.RaycastPriority
            ? b.RaycastPriority.CompareTo(a.RaycastPriority)
            : OrderOf(b.gameObject).CompareTo(OrderOf(a.gameObject)));
        return list.Select(t => t.gameObject).ToList();
    }

    private void RefreshOrder()
    {
        if (_orderVersion == _host.World.HierarchyVersion) return;
        _order.Clear();
        int i = 0;
        foreach (var go in _host.World.AllObjects(true)) _order[go] = i++;
        _orderVersion = _host.World.HierarchyVersion;
    }

    // What still names an object of the destroyed scene (the hierarchy order, worked out again on the next raycast,
    // and the last press's objects) would keep that whole scene reachable until the next tap. A destroyed object
    // already reads as null, so dropping it changes nothing a handler sees.
    internal void SceneCleared()
    {
        _order.Clear();
        _orderVersion = -1;
        _entered.RemoveAll(static go => go == null);
        _worldPress = Alive(_worldPress);
        var d = _data;
        d.pointerEnter = Alive(d.pointerEnter);
        d.pointerPress = Alive(d.pointerPress);
        d.rawPointerPress = Alive(d.rawPointerPress);
        d.pointerDrag = Alive(d.pointerDrag);
        d.pointerCurrentRaycast = Alive(d.pointerCurrentRaycast);
        d.pointerPressRaycast = Alive(d.pointerPressRaycast);
    }

    private static GameObject? Alive(GameObject? go) => go == null ? null : go;

    private int OrderOf(GameObject go) => _order.TryGetValue(go, out var i) ? i : -1;

    internal void Process(InputState input)
    {
        if (!Enabled) return;
        var events = input.FrameEvents;
        for (int i = 0; i < events.Count; i++) // by index: foreach over the interface would box an enumerator each frame
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: Down(e.Position); break;
                case InputEventKind.PointerMove: Move(e.Position); break;
                case InputEventKind.PointerUp: Up(e.Position); break;
                case InputEventKind.Wheel: Scroll(e.Position, e.Wheel); break;
            }
        }
    }

    private void Down(Vector2 p)
    {
        if (_down) Up(p);
        _down = true;
        var d = _data;
        d.position = p; d.delta = Vector2.Zero; d.pressPosition = p; d.dragging = false; d.eligibleForClick = true;
        d.used = false; d.pointerDrag = null; d.pointerPress = null; d.button = 0; d.useDragThreshold = true;
        var hit = RaycastTop(p, out var target);
        d.pointerCurrentRaycast = hit;
        d.pointerPressRaycast = hit;
        UpdateEnterExit(hit);
        if (hit == null) return;
        var press = Execute<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
        press ??= GetEventHandler<IPointerClickHandler>(hit);
        d.pointerPress = press;
        d.rawPointerPress = hit;
        d.clickTime = Time.unscaledTime;
        d.pointerDrag = GetEventHandler<IDragHandler>(hit);
        if (d.pointerDrag != null) Execute<IInitializePotentialDragHandler>(d.pointerDrag, static (h, e) => h.OnInitializePotentialDrag(e), bubble: false);
        if (target is { IsWorldTarget: true })
        {
            _worldPress = hit;
            SendMouse(hit, MouseMessage.Down);
        }
    }

    private void Move(Vector2 p)
    {
        var d = _data;
        d.delta = p - d.position;
        d.position = p;
        if (!_down) return;
        var hit = RaycastTop(p, out _);
        d.pointerCurrentRaycast = hit;
        UpdateEnterExit(hit);
        if (_worldPress != null) SendMouse(_worldPress, MouseMessage.Drag);
        if (d.pointerDrag == null) return;
        if (!d.dragging)
        {
            if (d.useDragThreshold && Vector2.Distance(d.pressPosition, p) < DragThreshold) return;
            Execute<IBeginDragHandler>(d.pointerDrag, static (h, e) => h.OnBeginDrag(e), bubble: false);
            d.dragging = true;
            if (d.pointerPress != null && !ReferenceEquals(d.pointerPress, d.pointerDrag))
            {
                Execute<IPointerUpHandler>(d.pointerPress, static (h, e) => h.OnPointerUp(e), bubble: false);
                d.eligibleForClick = false;
                d.pointerPress = null;
                d.rawPointerPress = null;
            }
        }
        if (d.dragging && d.pointerDrag != null)
            Execute<IDragHandler>(d.pointerDrag, static (h, e) => h.OnDrag(e), bubble: false);
    }

    private void Up(Vector2 p)
    {
        if (!_down) return;
        _down = false;
        var d = _data;
        d.delta = p - d.position;
        d.position = p;
        var hit = RaycastTop(p, out var target);
        d.pointerCurrentRaycast = hit;
        if (d.pointerPress != null)
            Execute<IPointerUpHandler>(d.pointerPress, static (h, e) => h.OnPointerUp(e), bubble: false);
        var clickHandler = hit != null ? GetEventHandler<IPointerClickHandler>(hit) : null;
        if (d.pointerPress != null && d.eligibleForClick && ReferenceEquals(d.pointerPress, clickHandler))
        {
            d.clickCount++;
            Execute<IPointerClickHandler>(d.pointerPress, static (h, e) => h.OnPointerClick(e), bubble: false);
        }
        if (d.dragging && hit != null) Execute<IDropHandler>(hit, static (h, e) => h.OnDrop(e));
        if (d.dragging && d.pointerDrag != null)
            Execute<IEndDragHandler>(d.pointerDrag, static (h, e) => h.OnEndDrag(e), bubble: false);
        if (_worldPress != null)
        {
            var wp = _worldPress;
            _worldPress = null;
            SendMouse(wp, MouseMessage.Up);
            if (ReferenceEquals(hit, wp) && target is { IsWorldTarget: true }) SendMouse(wp, MouseMessage.UpAsButton);
        }
        d.dragging = false;
        d.pointerPress = null;
        d.rawPointerPress = null;
        d.pointerDrag = null;
        UpdateEnterExit(null);
    }

    /// <summary>
    /// Ends the press under way as a cancelled touch: what was pressed gets its pointer-up, a drag its end, and
    /// nothing is clicked or dropped on. A layer that comes up over the screen (a full-screen ad) calls it, so a
    /// finger that was dragging in the game does not go on steering it from under the layer.
    /// </summary>
    public void CancelPress()
    {
        if (!_down) return;
        _down = false;
        var d = _data;
        if (d.pointerPress != null)
            Execute<IPointerUpHandler>(d.pointerPress, static (h, e) => h.OnPointerUp(e), bubble: false);
        if (d.dragging && d.pointerDrag != null)
            Execute<IEndDragHandler>(d.pointerDrag, static (h, e) => h.OnEndDrag(e), bubble: false);
        if (_worldPress != null)
        {
            var wp = _worldPress;
            _worldPress = null;
            SendMouse(wp, MouseMessage.Up);
        }
        d.dragging = false;
        d.eligibleForClick = false;
        d.pointerPress = null;
        d.rawPointerPress = null;
        d.pointerDrag = null;
        UpdateEnterExit(null);
    }

    private void Scroll(Vector2 p, float wheel)
    {
        var hit = RaycastTop(p, out _);
        if (hit == null) return;
        _data.scrollDelta = new Vector2(0, wheel);
        _data.position = p;
        Execute<IScrollHandler>(hit, static (h, e) => h.OnScroll(e));
    }

    /// <summary>Sends exit to objects the pointer left and enter to those it reached, from the hit up to the root.</summary>
    private void UpdateEnterExit(GameObject? hit)
    {
        _scratch.Clear();
        for (var t = hit?.transform; t != null; t = t.parent) _scratch.Add(t.gameObject);
        for (int i = _entered.Count - 1; i >= 0; i--)
        {
            var go = _entered[i];
            if (_scratch.Contains(go)) continue;
            _entered.RemoveAt(i);
            if (go != null) Execute<IPointerExitHandler>(go, static (h, e) => h.OnPointerExit(e), bubble: false);
            if (go != null) SendMouse(go, MouseMessage.Exit);
        }
        for (int i = _scratch.Count - 1; i >= 0; i--)
        {
            var go = _scratch[i];
            if (_entered.Contains(go)) continue;
            _entered.Add(go);
            Execute<IPointerEnterHandler>(go, static (h, e) => h.OnPointerEnter(e), bubble: false);
            SendMouse(go, MouseMessage.Enter);
        }
        _data.pointerEnter = hit;
        _scratch.Clear();
    }

    /// <summary>First object from go upwards that has a live handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.transform; t != null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        foreach (var c in go.Components)
            if (c is T && c is Behaviour b && b.isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls the handler on go (or the first ancestor that has one when bubbling); returns who handled it.</summary>
    private GameObject? Execute<T>(GameObject go, Action<T, PointerEventData> call, bool bubble = true) where T : class, IEventSystemHandler
    {
        var target = bubble ? GetEventHandler<T>(go) : (HasHandler<T>(go) ? go : null);
        if (target == null) return null;
        // A UI drag sends its event every move: the copy of the component list comes from the same reused stack.
        var components = ComponentCopies.Count > 0 ? ComponentCopies.Pop() : new List<Component>();
        components.AddRange(target.Components);
        try
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T h && components[i] is Behaviour b && b.isActiveAndEnabled)
                {
                    try { call(h, _data); }
                    catch (Exception e) { Debug.LogException(e, $"{typeof(T).Name} on '{target.name}'"); }
                }
            }
        }
        finally
        {
            components.Clear();
            ComponentCopies.Push(components);
        }
        Graphics.MarkDirty();
        return target;
    }

    private enum MouseMessage { Down, Up, UpAsButton, Drag, Enter, Exit }

    // A finger dragging on a world object sends its drag every move: the copies of the component list (a handler may
    // add or remove components) are kept for reuse, one a level of nesting, instead of a new array each time.
    private static readonly Stack<List<Component>> ComponentCopies = new();

    private static void SendMouse(GameObject go, MouseMessage m)
    {
        var components = ComponentCopies.Count > 0 ? ComponentCopies.Pop() : new List<Component>();
        components.AddRange(go.Components);
        try { SendMouse(go, m, components); }
        finally
        {
            components.Clear();
            ComponentCopies.Push(components);
        }
    }

    private static void SendMouse(GameObject go, MouseMessage m, List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (m)
                {
                    case MouseMessage.Down: b.CallMouse(0); break;
                    case MouseMessage.Up: b.CallMouse(1); break;
                    case MouseMessage.UpAsButton: b.CallMouse(2); break;
                    case MouseMessage.Drag: b.CallMouse(3); break;
                    case MouseMessage.Enter: b.CallMouse(4); break;
                    case MouseMessage.Exit: b.CallMouse(5); break;
                }
            }
            catch (Exception e) { Debug.LogException(e, $"OnMouse on '{go.name}'"); }
        }
    }

    internal void Reset()
    {
        _down = false;
        _entered.Clear();
        _worldPress = null;
        _data.pointerPress = null;
        _data.pointerDrag = null;
    }
}
