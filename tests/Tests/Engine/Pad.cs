/*
 * Gives the pointer tests an object to hit: each handler passes its event name to Note, which adds
 * it to a journal. Pads made with the same list write into one sequence, so a test can check the
 * order of events between objects as well as within one.
 */
using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>A tappable test object that writes every pointer event it gets as "name:Event".</summary>
public sealed class Pad : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal = new();

    private void Note(string what) => Journal.Add($"{gameObject.name}:{what}");

    public void OnPointerDown(PointerEventData e) => Note("Down");
    public void OnPointerUp(PointerEventData e) => Note("Up");
    public void OnPointerClick(PointerEventData e) => Note("Click");
    public void OnPointerEnter(PointerEventData e) => Note("Enter");
    public void OnPointerExit(PointerEventData e) => Note("Exit");
    public void OnBeginDrag(PointerEventData e) => Note("BeginDrag");
    public void OnDrag(PointerEventData e) => Note("Drag");
    public void OnEndDrag(PointerEventData e) => Note("EndDrag");
    protected override void OnMouseUpAsButton() => Note("MouseUpAsButton");

    /// <summary>A 2x2 world-unit pad at (x, y) sharing one journal.</summary>
    public static Pad Make(string name, float x, float y, List<string> journal, int priority = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.position = new System.Numerics.Vector3(x, y, 0);
        // The hit area gives the pad its extent and its priority; the Pad component beside it only
        // listens.
        var hit = go.AddComponent<HitArea2D>();
        hit.size = new System.Numerics.Vector2(2, 2);
        hit.priority = priority;
        var pad = go.AddComponent<Pad>();
        // Replaces the pad's own list with the caller's, so the journal must be passed in before
        // any event that should be seen there.
        pad.Journal = journal;
        return pad;
    }
}
