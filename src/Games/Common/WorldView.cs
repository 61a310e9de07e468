using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>
/// The view of the games whose rules are written in world units (fall speeds, heights where things leave, clamps):
/// a camera 10 units tall over the 9:16 screen, so one world unit is 192 canvas units and the screen is 5.625 units
/// wide. A game that keeps lane or panel units scales its containers by a fixed number of world units per unit.
/// </summary>
public static class WorldView
{
    /// <summary>Half the view's height in world units.</summary>
    public const float HalfHeight = 5f;

    /// <summary>Half the view's width in world units on the reference screen.</summary>
    public static float HalfWidth => HalfHeight * UiBuilder.ReferenceSize.X / UiBuilder.ReferenceSize.Y;

    /// <summary>Canvas units of the reference screen in one world unit.</summary>
    public static float CanvasUnitsPerUnit => UiBuilder.ReferenceSize.Y / (2 * HalfHeight);

    /// <summary>The scene's "Main Camera" with this view.</summary>
    public static Camera Camera(Color background) => UiBuilder.WorldCamera(background, HalfHeight);
}
