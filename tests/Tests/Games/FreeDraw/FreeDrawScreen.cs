using System.Numerics;
using Mindsprout.Games.FreeDraw;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.FreeDraw;

/// <summary>The painting screen on a headless host, opened as the menu opens it, with a finger to paint with.</summary>
internal sealed class FreeDrawScreen : GameStage
{
    public readonly PaintMiniGameScript M;

    public FreeDrawScreen()
        : base(Game.FreeDraw, FD_Scene.Build, 0, null)
    {
        Host.Step(1 / 60f);
        Host.Step(1 / 60f);
        M = PaintMiniGameScript.Instance!;
    }

    /// <summary>The screen point over a world point.</summary>
    public static Vector2 Screen(Vector2 world) => Camera.main!.WorldToScreen(world);

    /// <summary>A world point on the picture, as fractions of its half sizes from its middle.</summary>
    public static Vector2 OnPicture(float fx, float fy) =>
        FD_Scene.PictureCentre + new Vector2(fx * FD_Scene.PictureSize.X / 2, fy * FD_Scene.PictureSize.Y / 2);

    public void Down(Vector2 world)
    {
        Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, Screen(world)));
        Host.Step(1 / 60f);
    }

    public void Move(Vector2 world)
    {
        Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, Screen(world)));
        Host.Step(1 / 60f);
    }

    public void Up(Vector2 world)
    {
        Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, Screen(world)));
        Host.Step(1 / 60f);
    }

    /// <summary>One stroke from a to b in a few moves.</summary>
    public void Stroke(Vector2 a, Vector2 b, int moves = 6)
    {
        Down(a);
        for (int i = 1; i <= moves; i++) Move(Vector2.Lerp(a, b, i / (float)moves));
        Up(b);
    }

    /// <summary>The live strokes under the strokes' parent.</summary>
    public List<GameObject> Strokes()
    {
        var t = M.target!.transform;
        var list = new List<GameObject>();
        for (int i = 0; i < t.childCount; i++) list.Add(t.GetChild(i).gameObject);
        return list;
    }
}
