/*
 * Checks that a full-screen ad keeps input from the game object under it and that input comes back
 * once the card is closed. The tests queue raw input events on the rig's host, step frames so they
 * are handled, and then read counters kept by small behaviours. ShowInterstitial brings a rig to
 * the point where the ad is showing; the drag test takes those steps itself because its drag must
 * begin before the ad is shown.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class AdBackKeyTests
{
    /// <summary>Stands for a game or menu under the ad that reacts to the back key and to raw presses.</summary>
    private sealed class ScreenUnderneath : Behaviour
    {
        /// <summary>
        /// Raised at most once each per frame by Update, so they count frames in which the input
        /// was seen, not events.
        /// </summary>
        public int BackPresses, Presses, Other;
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) BackPresses++;
            if (Input.GetMouseButtonDown(0)) Presses++;
            // Held keys and pointers are polled, so this keeps rising for as long as they stay
            // down, without new events.
            if (Input.GetKey(KeyCode.Space) || Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetMouseButton(0) ||
                Input.touchCount > 0 || Input.mouseScrollDelta.Y != 0) Other++;
        }
    }

    /// <summary>
    /// Down and up go into separate frames, so each call gives one fresh key-down edge and leaves
    /// the key released for the next call.
    /// </summary>
    private static void Press(AdsRig rig, KeyCode key)
    {
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
        rig.Step();
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));
        rig.Step();
    }

    /// <summary>
    /// The screen is created before the ad is shown, so it is already running when the card comes
    /// up. The caller owns the returned rig and disposes it.
    /// </summary>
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
        // Zero here means the early press was swallowed, not handed down to the screen.
        Assert.Equal(0, screen.BackPresses);

        Assert.True(rig.RunUntil(() => rig.Sim.View.CloseAvailable, 10));
        Press(rig, KeyCode.Escape);
        Assert.Null(rig.Sim.ShowingFullScreenAd);
        Assert.False(rig.Sim.View.CardVisible);
        // The press that closes the card must not also count as a back press below, neither in its
        // own frame nor in the release frame that Press steps through.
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
        // A point by the corner, to show that the card covers more than the middle.
        Assert.Same(rig.Sim.View.gameObject, events.RaycastTop(Vector2.One, out _));
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, centre));
        rig.Step();
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, centre));
        rig.Step();
        // Presses comes from polling the mouse button, a different path from the raycast above, so
        // being the topmost target would not prove this on its own.
        Assert.Equal(0, screen.Presses);
        Assert.True(rig.Sim.View.CardVisible);
    }

    [Fact]
    public void NoOtherKeyHeldPointerOrWheelReachesTheScreenUnderTheCard()
    {
        using var rig = ShowInterstitial(out var screen);
        var p = new Vector2(300, 300);
        // No release is queued for the keys or the pointer, so they are still held when the card
        // closes further down.
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Space));
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.LeftArrow));
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.Wheel, p, Wheel: 2));
        rig.Step(4);
        Assert.Equal(0, screen.Other);

        // Closed with the key and the finger still down, the screen has them again.
        rig.Sim.CloseFullScreenAd();
        rig.Step();
        Assert.True(screen.Other > 0);
    }

    /// <summary>A drag under way in the game when the card comes up.</summary>
    private sealed class Dragged : Behaviour, IPointerTarget, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Drags counts OnDrag calls and Ends counts OnEndDrag calls.
        /// </summary>
        public int Drags, Ends;
        public long RaycastPriority => 0;
        public bool IsWorldTarget => false;
        /// <summary>
        /// Accepts every point, so a press anywhere can start the drag without a layout rectangle.
        /// </summary>
        public bool Raycast(Vector2 screenPoint) => true;
        public void OnBeginDrag(PointerEventData e) { }
        public void OnDrag(PointerEventData e) => Drags++;
        public void OnEndDrag(PointerEventData e) => Ends++;
        /// <summary>
        /// Registers with the current host's event system, so the rig has to exist before this
        /// component is added.
        /// </summary>
        protected override void OnEnable() => EngineHost.Current!.Events.Register(this);
    }

    [Fact]
    public void ADragUnderWayEndsWhenTheCardComesUp()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass();
        var dragged = new GameObject("Dragged").AddComponent<Dragged>();
        Assert.True(rig.RunUntil(() => rig.Manager.IsInterstitialAdLoaded()));
        var p = new Vector2(300, 300);
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
        rig.Step();
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, p + new Vector2(80, 0)));
        rig.Step();
        // One move has given exactly one OnDrag; this is the count that must not grow once the
        // card is up.
        Assert.Equal(1, dragged.Drags);

        rig.Manager.ShowInterstitialAd();
        Assert.True(rig.RunUntil(() => rig.Sim.ShowingFullScreenAd != null));
        // No pointer-up has been queued yet, so it is the card's appearance that ended the drag.
        Assert.Equal(1, dragged.Ends);
        // The finger is still down: moving on and letting go must bring neither another OnDrag nor
        // a second OnEndDrag.
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, p + new Vector2(160, 0)));
        rig.Step();
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
        rig.Step();
        Assert.Equal(1, dragged.Drags);
        Assert.Equal(1, dragged.Ends);
    }
}
