using System.Numerics;
using Mindsprout.Games.CutTheRope;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.CutTheRope;

/// <summary>A CutTheRope level on a headless host, opened as from the menu, and a finger that cuts its ropes.</summary>
internal sealed class CR_Play : GameStage
{
    public CR_GameManager M => CR_GameManager.Instance!;
    /// <summary>Game time when the level was placed.</summary>
    public readonly float Started;

    /// <summary>The scene on a stored level; with <paramref name="template"/> that level's template is read but this one is played.</summary>
    public CR_Play(int level, int seed = 5, CR_Level? template = null)
        : base(Game.CutTheRope, CR_Scene.Build, level, CR_GameManager.FrameSettings.TutorialKey, seed)
    {
        if (template != null) M.test = true;
        Host.Step();
        if (template != null) M.PlaceLevel(template);
        Started = Time.time;
        // The hooks lay their ropes on their first frame.
        Host.Step();
    }

    /// <summary>A level read from text, for a case of its own.</summary>
    public static CR_Level Level(string text) =>
        CR_LevelReader.Read("test", text, e => throw new InvalidOperationException(e)) ?? throw new InvalidOperationException("unplayable");

    /// <summary>The errors logged so far, one a line.</summary>
    public string Errors => string.Join("\n", Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text));

    public List<HookScript> Hooks => M.sceneLoadPoint!.GetComponentsInChildren<HookScript>().ToList();
    public TargetPlayer? Ball => EngineObject.FindObjectOfType<TargetPlayer>();
    public bool Reported => VictoryController.Instance!.EndReported;
    public bool Won => Reported && VictoryController.Instance!.isVictory;

    public static Vector2 Screen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    /// <summary>A finger pressed on a world point for one frame.</summary>
    public void Press(Vector2 world)
    {
        Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, Screen(world)));
        Host.Step();
        Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, Screen(world)));
        Host.Step();
    }

    /// <summary>A finger swiped from one world point to another in the given number of frames.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 6) => Swipe(Host, from, to, frames);

    /// <summary>A finger swiped over the world from one point to another on any host (a run from the menu).</summary>
    public static void Swipe(EngineHost host, Vector2 from, Vector2 to, int frames = 6)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, Screen(from)));
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, Screen(Vector2.Lerp(from, to, i / (float)frames))));
            host.Step();
        }
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, Screen(to)));
        host.Step();
    }

    /// <summary>
    /// Cuts one rope with a press on the link of it that lies farthest from every other rope, the ball, pins and
    /// coins, so the press cuts that rope alone.
    /// </summary>
    public void Cut(HookScript hook)
    {
        var others = Hooks.Where(h => h != hook && !h.isCut).SelectMany(h => h.Links).Where(l => l != null).Select(At).ToList();
        if (Ball != null) others.Add(At(Ball));
        var best = hook.Links.Where(l => l != null)
            .OrderByDescending(l => others.Count == 0 ? 0 : others.Min(o => Vector2.Distance(o, LinkMiddle(l))))
            .FirstOrDefault();
        // A rope that went by itself has nothing left to cut.
        if (best != null) Press(LinkMiddle(best));
    }

    private static Vector2 LinkMiddle(CT_Link l)
    {
        var t = l.transform;
        float a = t.angle * MathF.PI / 180;
        return At(l) + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (CR_RopeLayout.LinkLength / 2);
    }

    /// <summary>Plays the level's worked answer: each cut at its time after the start, then waits for the end.</summary>
    public void PlayAnswer(float wait = 8f)
    {
        var hooks = Hooks.OrderBy(h => h.name.Length).ThenBy(h => h.name, StringComparer.Ordinal).ToList();
        foreach (var step in M.loadedLevel!.Answer)
        {
            Host.RunUntil(() => Time.time - Started >= step.Time || Reported, 60f);
            if (Reported) return;
            var hook = hooks[step.Rope];
            if (hook != null && !hook.isCut) Cut(hook);
        }
        Host.RunUntil(() => Reported, wait);
    }
}
