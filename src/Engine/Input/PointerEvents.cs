using System.Numerics;

namespace Sprout;

/// <summary>What a pointer event carries: positions and the objects pressed, dragged and entered.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public int button;
    public int clickCount;
    public float clickTime;
    public bool dragging;
    public bool eligibleForClick;
    public bool useDragThreshold = true;
    public GameObject? pointerEnter;
    public GameObject? pointerPress;
    public GameObject? rawPointerPress;
    public GameObject? pointerDrag;
    /// <summary>The object under the pointer when the event was made.</summary>
    public GameObject? pointerCurrentRaycast;
    public GameObject? pointerPressRaycast;
    public bool used;

    public void Use() => used = true;
}

/// <summary>Something that can be hit by the pointer: UI graphics, world colliders.</summary>
public interface IPointerTarget
{
    GameObject gameObject { get; }

    /// <summary>True when the screen point falls on this target and it takes pointer events now.</summary>
    bool Raycast(Vector2 screenPoint);

    /// <summary>Higher is on top: screen overlays above world objects, then their sorting orders.</summary>
    long RaycastPriority { get; }

    /// <summary>World targets get OnMouseDown and friends on their behaviours.</summary>
    bool IsWorldTarget { get; }
}

public interface IEventSystemHandler { }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData e); }
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData e); }
public interface IDropHandler : IEventSystemHandler { void OnDrop(PointerEventData e); }
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData e); }
