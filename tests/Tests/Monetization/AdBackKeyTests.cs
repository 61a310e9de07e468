using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class AdBackKeyTests
{
    /// <summary>Stands for a game or menu under the ad that reacts to the back key and to raw presses.</summary>
    private sealed class ScreenUnderneath : Behaviour
    {
        public int BackPresses, Presses;
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) BackPresses++;
            if (Input.GetMouseButtonDown(0)) Presses++;
        }
    }

    private static void Press(AdsRig rig, KeyCode key)
    {
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
        rig.Step();
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));
        rig.Step();
    }

    private static AdsRig ShowInterstitial(out ScreenUnderneath screen)
    {
        var rig = new AdsRig();
        rig.CreateAndPass();
        screen = new GameObject("Game").AddComponent<ScreenUnderneath>();
        Assert.True(rig.RunUntil(() => rig.Manager.IsInterstitialAdLoaded()));
        rig.Manager.ShowInterstitialAd();
        Assert.True(rig.RunUntil(() => rig.Sim.ShowingFullScreenAd != null));
        return rig;
    }

    [Fact]
    public void TheBackKeyClosesTheCardWithoutReachingTheScreenUnderIt()
    {
        using var rig = ShowInterstitial(out var screen);
        Assert.True(rig.Sim.View.CardVisible);

        // Before the close button is offered the back key does nothing at all.
        Press(rig, KeyCode.Escape);
        Assert.True(rig.Sim.View.CardVisible);
        Assert.Equal(0, screen.BackPresses);

        Assert.True(rig.RunUntil(() => rig.Sim.View.CloseAvailable, 10));
        Press(rig, KeyCode.Escape);
        Assert.Null(rig.Sim.ShowingFullScreenAd);
        Assert.False(rig.Sim.View.CardVisible);
        Assert.Equal(0, screen.BackPresses);

        // With the card gone the back key belongs to the screen again.
        Press(rig, KeyCode.Escape);
        Assert.Equal(1, screen.BackPresses);
    }

    [Fact]
    public void PressesOnTheCardReachNothingUnderneath()
    {
        using var rig = ShowInterstitial(out var screen);
        var events = rig.Host.Events;
        var centre = new Vector2(Sprout.Screen.width / 2f, Sprout.Screen.height / 2f);
        // The card is the topmost pointer target over the whole screen, so pointer events go to it alone.
        Assert.Same(rig.Sim.View.gameObject, events.RaycastTop(centre, out _));
        Assert.Same(rig.Sim.View.gameObject, events.RaycastTop(Vector2.One, out _));
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, centre));
        rig.Step();
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, centre));
        rig.Step();
        Assert.Equal(0, screen.Presses);
        Assert.True(rig.Sim.View.CardVisible);
    }
}
