/*
 * Checks the popup stack: sorting orders, the shared dim background, which popup takes input, the
 * ways to close one, and the screen events sent along the way. Each test builds a PopupStage,
 * opens popups made by it and reads the state of the popups and their manager. The tests rely on
 * the stack's main rule, that the top popup alone takes input and can be closed, with the
 * background directly beneath it. Two tests load an empty scene to see how the stack recovers when
 * its popups are destroyed.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class PopupTests
{
    /// <summary>
    /// The first popup gets order 1000 and each further one 100 more, so the third is at 1200. The
    /// background sits one below the top, at 1199, which puts it above the other two popups.
    /// </summary>
    [Fact]
    public void ThreePopupsStackAtRisingOrdersWithTheBackgroundJustBelowTheTop()
    {
        using var s = new PopupStage();
        using var log = Debug.Capture();
        var a = s.Make("A", "screen_a");
        var b = s.Make("B", "screen_b");
        var c = s.Make("C", "screen_c");
        a.Open(); b.Open(); c.Open();

        Assert.Equal(new[] { 1000, 1100, 1200 }, new[] { a._canvas!.sortingOrder, b._canvas!.sortingOrder, c._canvas!.sortingOrder });
        Assert.Equal(1199, s.BackgroundOrder);
        Assert.Equal(new[] { false, false, true }, new[] { PopupStage.TakesInput(a), PopupStage.TakesInput(b), PopupStage.TakesInput(c) });
        Assert.True(c.IsOnTop());
        Assert.Equal(3, s.Manager.openPopupCount);
        // Three pushes but a single opening: the background is opened for the first popup and
        // afterwards just moves up.
        Assert.Equal(1, log.Count("[PopupManager.Push] Background opened"));
        Assert.True(log.Has("[PopupManager.Push] C order: 1200; Background order: 1199; stack count = 3"));
        Assert.Equal(new[] { "screen_a", "screen_b", "screen_c" }, s.ScreenEvents());
        // The background fades in, so its full alpha is checked after some time has passed.
        s.Host.RunFor(0.3f);
        Assert.Equal(1f, s.Manager.popupBackground!.alpha, 3);
    }

    [Fact]
    public void ClosingTheTopUncoversTheSecond()
    {
        using var s = new PopupStage();
        var a = s.Make("A", "screen_a");
        var b = s.Make("B", "screen_b");
        var c = s.Make("C", "screen_c");
        a.Open(); b.Open(); c.Open();
        int closes = 0;
        // Subscribed before the close, so the count shows that the event is raised exactly once.
        c.OnClose += () => closes++;

        c.Close();

        Assert.False(c.isOpen);
        Assert.Equal(1, closes);
        // With C gone, B is on top at 1100, so the background drops to 1099. B also gets its input
        // back and its screen event is sent again.
        Assert.Equal(1099, s.BackgroundOrder);
        Assert.True(PopupStage.TakesInput(b));
        Assert.False(PopupStage.TakesInput(c));
        Assert.Equal("screen_b", s.ScreenEvents()[^1]);
        Assert.False(c.transform.Find("Card")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The refusal passes through both classes: Popup.Close logs the attempt, the manager warns and
    /// leaves the stack alone, and the popup then warns and stays open. Its close event must not be
    /// raised, or listeners would act on a popup that is still showing.
    /// </summary>
    [Fact]
    public void ClosingAPopupNotOnTopIsRefusedAndItStaysOpen()
    {
        using var s = new PopupStage();
        var a = s.Make("A");
        var b = s.Make("B");
        var c = s.Make("C");
        a.Open(); b.Open(); c.Open();
        int closes = 0;
        b.OnClose += () => closes++;
        using var log = Debug.Capture();

        b.Close();

        Assert.True(log.Has("[Popup.Close] name = B"));
        Assert.True(log.Has(LogLevel.Warning, "[PopupManager.Pop] WARNING: trying to remove popup not on top of stack"));
        Assert.True(log.Has(LogLevel.Warning, "[Popup] WARNING: trying to close but not in top of the popup stack"));
        Assert.True(b.isOpen);
        Assert.Equal(0, closes);
        Assert.Equal(3, s.Manager.openPopupCount);
        Assert.True(c.IsOnTop());
        Assert.True(PopupStage.TakesInput(c));
        Assert.Equal(1199, s.BackgroundOrder);
        Assert.True(b.transform.Find("Card")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The log tells a call that was ignored from one that ran twice: one open line for two Open
    /// calls, and no close line for the Close that came before them.
    /// </summary>
    [Fact]
    public void OpenOnAnOpenPopupAndCloseOnAClosedOneDoNothing()
    {
        using var s = new PopupStage();
        var a = s.Make("A");
        using var log = Debug.Capture();
        a.Close();
        a.Open();
        a.Open();
        Assert.Equal(1, log.Count("[Popup.Open] name = A"));
        Assert.Equal(1, s.Manager.openPopupCount);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[Popup.Close]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows combine the close permission with both ways of closing. A popup that doesn't allow
    /// it ignores the background tap as well as the back key, so one popup is left.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 1)]
    public void TheBackKeyAndABackgroundTapCloseTheTopOnlyWhenItAllows(bool allows, bool tap, int left)
    {
        using var s = new PopupStage();
        var a = s.Make("A", canClose: allows);
        a.Open();
        s.Host.Step();
        if (tap) s.TapBackground(); else s.PressBack();
        Assert.Equal(left, s.Manager.openPopupCount);
        Assert.Equal(left == 1, a.isOpen);
    }

    /// <summary>
    /// The card lies above the dim background, so a tap at its centre must not get through to the
    /// background and close the popup.
    /// </summary>
    [Fact]
    public void ThePopupsOwnCardTakesTapsWithoutClosingIt()
    {
        using var s = new PopupStage();
        var a = s.Make("A");
        a.Open();
        s.Host.RunFor(0.5f);
        UI.UiKit.Tap(s.Host, UI.UiKit.Center(a.transform.Find("Card")!));
        Assert.True(a.isOpen);
    }

    /// <summary>
    /// B's event appears twice: once when it opens and once when closing A uncovers it. Opening
    /// order matters here, since A has to lie between B and C.
    /// </summary>
    [Fact]
    public void APopupWithoutScreenNameSendsNoScreenEvent()
    {
        using var s = new PopupStage();
        var a = s.Make("A");
        var b = s.Make("B", "screen_b");
        var c = s.Make("C");
        b.Open(); a.Open(); c.Open();
        c.Close(); // uncovers A: no name, no event
        a.Close(); // uncovers B
        b.Close(); // the last close sends nothing
        Assert.Equal(new[] { "screen_b", "screen_b" }, s.ScreenEvents());
    }

    /// <summary>
    /// B and C belong to the old scene and are destroyed with it, without Close being called. The
    /// manager has to drop them, hand input back to the survivor and move the background to 999,
    /// one below the survivor's order of 1000.
    /// </summary>
    [Fact]
    public void ASceneChangeDropsDestroyedPopupsAndTheSurvivorOnTopGetsItsInputBack()
    {
        using var s = new PopupStage();
        // The scene has to be registered under its name before it can be loaded.
        SceneManager.AddToBuild("Empty", () => { });
        var survivor = s.Make("Survivor", "screen_survivor", persistent: true);
        var b = s.Make("B", "screen_b");
        var c = s.Make("C", "screen_c");
        survivor.Open(); b.Open(); c.Open();
        Assert.False(PopupStage.TakesInput(survivor));
        using var log = Debug.Capture();

        s.Host.LoadSceneNow("Empty");

        Assert.Equal(1, s.Manager.openPopupCount);
        Assert.True(survivor.IsOnTop());
        Assert.Equal(999, s.BackgroundOrder);
        Assert.True(log.Has("[PopupManager.RemoveNullPopupsOnStack] Background order: 999"));
        Assert.True(PopupStage.TakesInput(survivor));
        Assert.Equal("screen_survivor", s.ScreenEvents()[^1]);
        Assert.Equal(1000, survivor._canvas!.sortingOrder);
        survivor.Close();
        Assert.Equal(0, s.Manager.openPopupCount);
        // No time passes after the last close, so the background must be hidden at once and not
        // fade out.
        Assert.Equal(0f, s.Manager.popupBackground!.alpha);
    }

    [Fact]
    public void ASceneChangeThatDestroysEveryPopupHidesTheBackground()
    {
        using var s = new PopupStage();
        SceneManager.AddToBuild("Empty", () => { });
        s.Make("A").Open();
        s.Make("B").Open();
        s.Host.LoadSceneNow("Empty");
        Assert.Equal(0, s.Manager.openPopupCount);
        Assert.Equal(0f, s.Manager.popupBackground!.alpha);
        // Zero alpha alone isn't enough: an invisible background that still blocked raycasts would
        // swallow taps meant for the new scene.
        Assert.False(s.Manager.popupBackground.blocksRaycasts);
    }
}
