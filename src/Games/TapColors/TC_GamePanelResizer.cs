using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.TapColors;

/// <summary>Makes the light panel a square of 300 units on narrow phones up to 500 on tablets (times the screen's panel unit).</summary>
public sealed class TC_GamePanelResizer : Behaviour
{
    /// <summary>Screen units per panel unit.</summary>
    public const float PanelUnit = 2f;

    /// <summary>The square's side for a screen-aspect factor.</summary>
    public static float Side(float t) => (300 + t * 200) * PanelUnit;

    protected override void Awake()
    {
        if (transform is RectTransform rt)
        {
            float side = Side(ScreenAspect.Current);
            rt.sizeDelta = new Vector2(side, side);
        }
    }
}
