using System.Numerics;
using Mindsprout.Games.CutTheRope;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.CutTheRope;

/// <summary>CutTheRope's rules on a headless host: the end reports, the pins, the cutter, the ropes and the ball.</summary>
public class CutTheRopeTests
{
    /// <summary>One rope over a pin, with a spike on either side out of the ball's way.</summary>
    private const string OneRope = "ball 0 2\nrope 0 6\npin 0 -5\nspike -3.5 -3 1\nspike 3.5 -3 1\ncut 0 1";
    /// <summary>Two ropes in a V, the ball between them, a pin far below.</summary>
    private const string TwoRopes = "ball 0 2\nrope -3 6\nrope 3 6\npin 0 -7\ncut 0 1\ncut 1 1";

    private static RecordingAudioDevice Sounds(CR_Play p) => ((HeadlessBackend)p.Host.Backend).Recorder!;

    private static Collider2D ColliderOf(string name) => GameObject.Find(name)!.GetComponent<Collider2D>()!;

    public enum Ends { SpikeTwice, SpikeThenFall, FallThenSpike, SpikeThenPin, PinThenSpike, LoseTwice, LoseThenWin }

    [Theory]
    // what happens within one frame, whether the level is won
    [InlineData(Ends.SpikeTwice, false)]
    [InlineData(Ends.SpikeThenFall, false)]
    [InlineData(Ends.FallThenSpike, false)]
    [InlineData(Ends.SpikeThenPin, false)]
    [InlineData(Ends.PinThenSpike, true)]
    [InlineData(Ends.LoseTwice, false)]
    [InlineData(Ends.LoseThenWin, false)]
    public void TheFirstEndOfAFrameIsTheOneReported(Ends ends, bool won)
    {
        using var p = new CR_Play(0, template: CR_Play.Level(OneRope));
        var ball = p.Ball!;
        switch (ends)
        {
            case Ends.SpikeTwice:
                ball.Touch(ColliderOf("Spikes0"));
                ball.Touch(ColliderOf("Spikes1"));
                break;
            case Ends.SpikeThenFall:
                // The contact comes in the frame's physics step, the fall check in its update.
                ball.transform.position = new Vector3(0, TargetPlayer.LostBelow - 1, 0);
                ball.Touch(ColliderOf("Spikes0"));
                p.Host.Step();
                break;
            case Ends.FallThenSpike:
                ball.transform.position = new Vector3(0, TargetPlayer.LostBelow - 1, 0);
                p.Host.Step();
                ball.Touch(ColliderOf("Spikes0"));
                break;
            case Ends.SpikeThenPin:
                ball.Touch(ColliderOf("Spikes0"));
                ball.Touch(ColliderOf("Pin0"));
                break;
            case Ends.PinThenSpike:
                ball.Touch(ColliderOf("Pin0"));
                ball.Touch(ColliderOf("Spikes0"));
                break;
            case Ends.LoseTwice:
                p.M.Lose();
                p.M.Lose();
                break;
            case Ends.LoseThenWin:
                p.M.Lose();
                p.M.cttargetWinList[0].isWin = true;
                p.M.Win();
                break;
        }
        p.Host.RunFor(0.5f);
        Assert.True(p.Reported);
        Assert.Equal(won, p.Won);
        Assert.Equal(won, p.M.isWin);
        Assert.False(p.Log.Contains("The end was already reported"));
        var voice = FeedbackAudios.Instance!;
        Assert.Equal(won, voice.prevRandPos >= 0);
        Assert.Equal(!won, voice.prevRandNeg >= 0);
        // The ball is popped once, and only by the first of the ends.
        Assert.Equal(won || ends is Ends.LoseTwice or Ends.LoseThenWin ? 0 : 1, Sounds(p).Count("balloon_pop"));
        if (!won && ends is not (Ends.LoseTwice or Ends.LoseThenWin)) Assert.True(p.Ball == null);
    }

    [Fact]
    public void ALevelOfTwoPinsIsWonOnlyOnceTheBallHasTouchedBoth()
    {
        using var p = new CR_Play(0, template: CR_Play.Level("ball 0 2\nrope 0 6\npin -3 -5\npin 3 -5"));
        var ball = p.Ball!;
        var first = ColliderOf("Pin0");
        ball.Touch(first);
        p.Host.Step();
        Assert.False(p.Reported);
        Assert.False(first.enabled);
        Assert.True(first.GetComponent<CT_Win>()!.isWin);
        Assert.Equal("1 / 2", p.M.pinsText!.text);
        ball.Touch(ColliderOf("Pin1"));
        p.Host.Step();
        Assert.True(p.Won);
        Assert.True(p.M.VictoryEffect!.activeSelf);
        Assert.Equal("2 / 2", p.M.pinsText.text);
    }

    [Fact]
    public void AballSwingingThroughAPinAgainAndAgainReachesItOnce()
    {
        // Level 8: a pin on the swing itself, a second one below the swing's far end.
        using var p = new CR_Play(8);
        p.Host.RunFor(8f);
        Assert.Equal(1, p.M.PinsReached);
        Assert.Equal(1, Sounds(p).Count("star"));
        Assert.False(p.Reported);
    }

    [Fact]
    public void AfterTheWinTheBallFallsOffTheScreenWithoutADefeat()
    {
        using var p = new CR_Play(0);
        p.PlayAnswer();
        Assert.True(p.Won);
        var ball = p.Ball!;
        Assert.True(p.Host.RunUntil(() => ball.transform.position.Y < TargetPlayer.LostBelow - 1, 3f));
        p.Host.RunFor(0.5f);
        Assert.True(p.Won);
        Assert.False(ball.Gone);
        Assert.Equal(0, Sounds(p).Count("balloon_pop"));
    }

    [Fact]
    public void CoinsOnlyDisappear()
    {
        // Level 1: two coins on the way down to the pin.
        using var p = new CR_Play(1);
        Assert.Equal(2, p.M.sceneLoadPoint!.GetComponentsInChildren<CT_Coin>().Length);
        p.PlayAnswer();
        Assert.True(p.Won);
        Assert.Empty(p.M.sceneLoadPoint.GetComponentsInChildren<CT_Coin>());
        Assert.Equal(2, Sounds(p).Count("coin"));
        Assert.Equal(1, p.M.PinsReached);
    }

    public enum Finger { PressOnLink, SwipeAcross, QuickSwipeOverBoth, PressOnBall, PressWhereBallAndLinkMeet, PressOnPin, FromTheTopBar, WhileHelpIsOpen }

    [Theory]
    // the finger, which ropes are cut (L left, R right)
    [InlineData(Finger.PressOnLink, "L")]
    [InlineData(Finger.SwipeAcross, "L")]
    [InlineData(Finger.QuickSwipeOverBoth, "LR")]     // one frame's sweep cuts every rope the finger crossed
    [InlineData(Finger.PressOnBall, "")]
    [InlineData(Finger.PressWhereBallAndLinkMeet, "LR")] // the ball under the finger shields no rope
    [InlineData(Finger.PressOnPin, "")]
    [InlineData(Finger.FromTheTopBar, "")]          // a press that starts on a button cuts nothing
    [InlineData(Finger.WhileHelpIsOpen, "")]
    public void TheFingerCutsTheRopesItsCircleMeets(Finger finger, string cut)
    {
        using var p = new CR_Play(0, template: CR_Play.Level(TwoRopes));
        var hooks = p.Hooks.OrderBy(h => h.transform.position.X).ToList();
        var left = hooks[0];
        var middle = CR_Play.At(left.Links[left.Links.Count / 2]) + new Vector2(0.1f, -0.1f);
        switch (finger)
        {
            case Finger.PressOnLink: p.Press(middle); break;
            case Finger.SwipeAcross: p.Swipe(middle - new Vector2(1, 0), middle + new Vector2(1, 0)); break;
            case Finger.QuickSwipeOverBoth: p.Swipe(new Vector2(-4.5f, 4), new Vector2(4.5f, 4), frames: 1); break;
            case Finger.PressOnBall: p.Press(CR_Play.At(p.Ball!)); break;
            case Finger.PressWhereBallAndLinkMeet: p.Press(CR_Play.At(p.Ball!) + new Vector2(0, 0.4f)); break;
            case Finger.PressOnPin: p.Press(new Vector2(0, -7)); break;
            case Finger.FromTheTopBar:
            {
                // From the help button down across the left rope.
                var help = ((RectTransform)GameObject.Find("GameCanvas/Content/TopBar/HelpButton")!.transform).ScreenCenter;
                p.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, help));
                p.Host.Step();
                p.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, CR_Play.Screen(middle - new Vector2(1, 0))));
                p.Host.Step();
                p.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, CR_Play.Screen(middle + new Vector2(1, 0))));
                p.Host.Step();
                p.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, CR_Play.Screen(middle + new Vector2(1, 0))));
                p.Host.Step();
                break;
            }
            case Finger.WhileHelpIsOpen:
                p.M.OpenTutorial();
                p.Swipe(middle - new Vector2(1, 0), middle + new Vector2(1, 0));
                break;
        }
        Assert.Equal(cut.Contains('L'), left.isCut);
        Assert.Equal(cut.Contains('R'), hooks[1].isCut);
        Assert.Equal(cut.Length, Sounds(p).Count("rope_cut"));
    }

    [Fact]
    public void ACutRopeFadesAndStaysAndIsNeverCutAgain()
    {
        using var p = new CR_Play(0, template: CR_Play.Level("ball 0 2\nrope 0 6\npin 0 -7"));
        var hook = p.Hooks[0];
        int links = hook.Links.Count;
        p.Press(new Vector2(0.05f, 4.5f));
        Assert.True(hook.isCut);
        Assert.False(p.Ball!.GetComponent<Target>()!.IsHeld);
        p.Host.RunFor(0.15f);
        // The touched link and the last one are gone; the others fade where they hang.
        var kept = hook.Links.Where(l => l != null).ToList();
        Assert.Equal(links - 2, kept.Count);
        float alpha = kept[0].spr!.color.a;
        Assert.InRange(alpha, 0.2f, 0.8f);
        // A finger over what is left of the rope cuts nothing more: no sound, no fade started again.
        p.Swipe(new Vector2(-1, 5.5f), new Vector2(1, 5.5f));
        Assert.Equal(1, Sounds(p).Count("rope_cut"));
        Assert.True(kept[0].spr!.color.a < alpha);
        p.Host.RunFor(1f);
        Assert.All(hook.Links.Where(l => l != null), l => Assert.Equal(0, l.spr!.color.a));
        Assert.Equal(links - 2, hook.Links.Count(l => l != null));
    }

    [Fact]
    public void ARopeOnATimerGoesByItselfAndLetsTheBallFall()
    {
        using var p = new CR_Play(0, template: CR_Play.Level("ball 0 2\nrope 0 6 timer 1.5\npin 0 -5"));
        var hook = p.Hooks[0];
        Assert.Equal("2", hook.countdown!.text);
        p.Host.RunFor(1f);
        Assert.Equal("1", hook.countdown.text);
        Assert.True(p.Ball!.GetComponent<Target>()!.IsHeld);
        p.Host.RunFor(0.6f);
        Assert.True(hook == null);
        Assert.True(p.Host.RunUntil(() => p.Reported, 3f));
        Assert.True(p.Won);
    }

    [Theory]
    // what holds the ball still, whether it is lost
    [InlineData("ball 0 2\nrope 0 6\nwall 0 0 4 0.3\npin 4 -5\ncut 0 1", true)]  // a wall, no rope left: lost
    [InlineData("ball 0 2\nrope 0 6\nrope 2 6\nwall 0 0 4 0.3\npin 4 -5\ncut 0 1", false)] // a rope still holds it
    public void ABallAtRestThatNoRopeHoldsIsLostAfterAWhile(string level, bool lost)
    {
        using var p = new CR_Play(0, template: CR_Play.Level(level));
        p.PlayAnswer(wait: 1f);
        var ball = p.Ball!;
        Assert.True(p.Host.RunUntil(() => ball.GetComponent<Rigidbody2D>()!.velocity.Length() < 0.05f, 5f));
        float still = Time.time;
        bool reported = p.Host.RunUntil(() => p.Reported, ball.stuckSeconds + 2f);
        Assert.Equal(lost, reported);
        if (!lost) return;
        Assert.False(p.Won);
        Assert.True(Time.time - still >= ball.stuckSeconds - 0.6f);
    }

    [Theory]
    // stored level, seed
    [InlineData(60, 1)]
    [InlineData(60, 2)]
    [InlineData(75, 3)]
    [InlineData(1000, 4)]
    public void AStoredLevelPastTheLastTemplatePlaysOneOfTheLastTwenty(int stored, int seed)
    {
        using var p = new CR_Play(stored, seed);
        int played = int.Parse(p.M.loadedLevel!.Name["CR_Levels/Level_".Length..]);
        Assert.InRange(played, 40, 59);
        Assert.Equal(p.M.loadedLevel.Ropes.Count, p.Hooks.Count);
        Assert.True(p.Errors == "", p.Errors);
    }

    [Fact]
    public void PlayIsTheSameOnEveryRunUnderTheFixedStep()
    {
        static List<Vector2> Run(int level)
        {
            using var p = new CR_Play(level);
            var path = new List<Vector2>();
            var tracer = new GameObject("Tracer").AddComponent<CR_PathRecorder>();
            tracer.path = path;
            p.PlayAnswer(wait: 15f);
            Assert.True(p.Won);
            return path;
        }
        var first = Run(59);
        Run(20); // another level in between leaves the physics world in another state
        var again = Run(59);
        Assert.True(first.Count > 100);
        Assert.Equal(first, again);
    }
}

/// <summary>Records where the ball is after every frame.</summary>
public sealed class CR_PathRecorder : Behaviour
{
    public List<Vector2>? path;

    protected override void LateUpdate()
    {
        var ball = FindObjectOfType<TargetPlayer>();
        if (ball != null && path != null) path.Add(CR_Play.At(ball));
    }
}
