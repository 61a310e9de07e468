namespace Sprout.UI;

/// <summary>A control that raises onClick when pressed and released on it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on each click while the button is interactable.</summary>
    public SceneEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
