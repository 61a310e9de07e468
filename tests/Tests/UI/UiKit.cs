/*
 * Builds small UI trees for the tests and plays pointer input into a headless engine. Input is
 * queued and takes effect when the engine steps, so taps and drags advance the engine themselves,
 * and a test can check results as soon as they return.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.UI;

/// <summary>Small builders for UI tests: a canvas, panels, buttons, taps and drags.</summary>
internal static class UiKit
{
    public static Canvas MakeCanvas(string name = "Canvas", int order = 0) => UiBuilder.ScreenCanvas(name, order);

    public static RectTransform Rect(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        // The ui flag gives the object a RectTransform, which the cast on the next line depends
        // on.
        var go = new GameObject(name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    public static Button MakeButton(string name, Transform parent, Vector2 pos, Vector2 size, List<string>? clicks = null)
    {
        var rt = Rect(name, parent, pos, size);
        rt.gameObject.AddComponent<Image>().color = new Color(0.3f, 0.6f, 1f);
        var b = rt.gameObject.AddComponent<Button>();
        // A click is logged under the button's name; without a list no listener is added.
        if (clicks != null) b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    public static void Tap(EngineHost host, Vector2 p)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
        host.Step();
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
        host.Step();
    }

    public static void Drag(EngineHost host, Vector2 a, Vector2 b, int steps = 8)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, a));
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            // The float cast avoids integer division, and the last move lands exactly on b. A drag
            // takes steps + 2 frames, 10 by default.
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(a, b, i / (float)steps)));
            host.Step();
        }
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, b));
        host.Step();
    }

    /// <summary>The centre of a rect in screen units, after the UI caught up.</summary>
    public static Vector2 Center(Component c)
    {
        // Rebuilds from the topmost object, which must have a RectTransform: under a plain holder
        // object the cast would throw.
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)c.transform.root);
        return ((RectTransform)c.transform).ScreenCenter;
    }
}
