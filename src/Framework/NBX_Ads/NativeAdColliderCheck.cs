using Sprout;

namespace Nimbari;

/// <summary>Logs a tap on a native ad's object, to check which element took it.</summary>
public sealed class NativeAdColliderCheck : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Debug.LogWarning("[Native Ad] Click on: " + gameObject.name);
}
