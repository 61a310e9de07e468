using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sprout.UI;

/// <summary>Hooks the UI kit into the engine when the engine assembly loads.</summary>
internal static class UIModule
{
#pragma warning disable CA2255 // the engine wires its own kit in as it loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Init()
    {
        GameObject.RectTransformFactory = static () => new RectTransform();
        InputScript.PositionResolvers.Add(ResolveScreenCenter);
    }

    /// <summary>"tap Canvas/Button" in input scripts taps the centre of the UI object.</summary>
    private static Vector2? ResolveScreenCenter(GameObject go)
    {
        if (go.transform is not RectTransform rt) return null;
        UISystem.Current?.Refresh();
        return rt.ScreenCenter;
    }
}
