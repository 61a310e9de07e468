using System.Numerics;
using Mindsprout.Games.MazePaint;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.MazePaint;

/// <summary>The MazePaint scene on a headless host as the menu opens it, and a finger that swipes on it.</summary>
internal sealed class PM_Play : GameStage
{
    public readonly PM_GameManager M;

    /// <summary>Screen units of one world unit.</summary>
    public const float Unit = 100;
    public static readonly Vector2 Middle = new(540, 900);

    public PM_Play(int level = 0, int seed = 3, bool tutorialSeen = true, EngineOptions? options = null)
        : base(Game.MazePaint, PM_Scene.Build, level, tutorialSeen ? PM_GameManager.FrameSettings.TutorialKey : null, seed, options: options)
    {
        Host.Step();
        // The first physics step paints the tile under the ball.
        Host.RunFor(0.1f);
        M = PM_GameManager.Instance!;
    }

    public PlayerController Ball => PlayerController.singleton!;

    public RecordingAudioDevice Sounds => ((HeadlessBackend)Host.Backend).Recorder!;

    /// <summary>The world move of a swipe one of the four ways (PM_Check.Ways: up, right, down, left).</summary>
    public static Vector2 Toward(int way, float length = 2f) => way switch
    {
        0 => new Vector2(0, length),
        1 => new Vector2(length, 0),
        2 => new Vector2(0, -length),
        _ => new Vector2(-length, 0),
    };

    /// <summary>The finger goes down, moves by <paramref name="by"/> world units and, unless held, lifts.</summary>
    public void Swipe(Vector2 by, bool lift = true) => Swipe(Host, by, lift);

    public static void Swipe(EngineHost host, Vector2 by, bool lift = true)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, Middle));
        host.Step(1 / 60f);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, Middle + by * Unit));
        host.Step(1 / 60f);
        if (!lift) return;
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, Middle + by * Unit));
        host.Step(1 / 60f);
    }

    /// <summary>Plays the board's plan swipe by swipe until the level is won; returns the swipes it took.</summary>
    public int PlayThrough() => PlayThrough(Host);

    public static int PlayThrough(EngineHost host)
    {
        var ball = PlayerController.singleton!;
        var plan = PM_Check.Plan(ball.board!)!;
        foreach (int way in plan)
        {
            Swipe(host, Toward(way));
            Assert.True(host.RunUntil(() => !ball.isItMoving, 5f));
        }
        Assert.True(ball.win);
        return plan.Count;
    }

    public int Painted => Ball.CalculateAllGroundBlocks.Count(b => b.ColoredBlock);

}
