using System.Numerics;
using Sprout;

namespace Nimbari;

/// <summary>Fits its panel to the screen's safe area (notches, rounded corners, system bars), again whenever the area changes.</summary>
public sealed class SafeAreaResizer : Behaviour
{
    public RectTransform? Panel;
    public Rect LastSafeArea;

    protected override void Awake()
    {
        Panel = GetComponent<RectTransform>();
        if (Panel == null)
        {
            Debug.LogError("[SafeAreaResizer] " + gameObject.name + " has no layout rectangle; it is removed");
            Destroy(gameObject);
            return;
        }
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Panel == null) return;
        var area = Screen.safeArea;
        if (area.x == LastSafeArea.x && area.y == LastSafeArea.y && area.width == LastSafeArea.width && area.height == LastSafeArea.height) return;
        float w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0) return;
        Panel.anchorMin = new Vector2(area.x / w, area.y / h);
        Panel.anchorMax = new Vector2((area.x + area.width) / w, (area.y + area.height) / h);
        LastSafeArea = area;
    }
}
