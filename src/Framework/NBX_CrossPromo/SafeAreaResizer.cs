using System.Numerics;
using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>Fits its rectangle to the screen's safe area, again whenever the safe area changes.</summary>
public sealed class SafeAreaResizer : Behaviour
{
    public RectTransform? Panel;
    public Rect LastSafeArea;

    protected override void Awake()
    {
        Panel = transform as RectTransform;
        if (Panel == null)
        {
            Debug.Log("Cannot apply safe area - no RectTransform found on " + gameObject.name);
            Destroy(gameObject);
            return;
        }
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Panel == null) return;
        var safe = Screen.safeArea;
        if (safe == LastSafeArea) return;
        LastSafeArea = safe;
        float w = Screen.width, h = Screen.height;
        Panel.anchorMin = new Vector2(safe.x / w, safe.y / h);
        Panel.anchorMax = new Vector2((safe.x + safe.width) / w, (safe.y + safe.height) / h);
    }
}
