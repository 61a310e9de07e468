/*
 * Checks how the exit panel answers the back button and its own three buttons. Stage builds a
 * PopupStage and an ExitPanel and steps one frame, because the panel ignores a back press until it
 * has seen a frame without popups. The tests then press back or tap a button, and read the popup's
 * open state, the log or the host's quit request.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class ExitPanelTests
{
    /// <summary>
    /// Ownership of the PopupStage passes to the caller, which has to dispose it; the tests do so
    /// with a using block around their steps.
    /// </summary>
    private static (PopupStage, ExitPanel) Stage()
    {
        var s = new PopupStage();
        ExitPanel panel = null!;
        Build.Scene(() => panel = ExitPanel.Create());
        s.Host.Step(); // the panel's first frame: it has seen no frame without popups yet
        return (s, panel);
    }

    [Fact]
    public void SuccessiveBackPressesOpenAndCloseTheExitPopup()
    {
        var (s, panel) = Stage();
        using (s)
        {
            using var log = Debug.Capture();
            s.PressBack();
            Assert.True(panel.popup!.isOpen);
            // Only lines starting with "[Popup" are compared, so other logging cannot disturb the
            // result, but their order and wording must match exactly. The background sits one
            // below the popup, 999 under 1000.
            Assert.Equal(new[]
            {
                "[Popup.Open] name = ExitPopup",
                "[PopupManager.Push] Background opened",
                "[PopupManager.Push] ExitPopup order: 1000; Background order: 999; stack count = 1",
            }, log.Lines.Where(l => l.StartsWith("[Popup", StringComparison.Ordinal)).ToArray());

            // Emptied so that the next comparison holds the closing lines alone.
            log.Clear();
            s.PressBack();
            Assert.False(panel.popup.isOpen);
            Assert.Equal(new[]
            {
                "[Popup.Close] name = ExitPopup",
                "[PopupManager.Pop] Background closed",
                "[PopupManager.Pop] stack count = 0",
            }, log.Lines.Where(l => l.StartsWith("[Popup", StringComparison.Ordinal)).ToArray());

            s.Host.RunFor(0.5f);
            Assert.False(panel.popup.isOpen); // closing the last popup never reopens it
            s.PressBack();
            Assert.True(panel.popup.isOpen);
        }
    }

    /// <summary>
    /// One press must have one effect: it closes Settings, and although no popup is left open, the
    /// panel must not take the same press as a request to open its own.
    /// </summary>
    [Fact]
    public void TheBackPressThatClosesAnotherPopupDoesNotOpenTheExitPopup()
    {
        var (s, panel) = Stage();
        using (s)
        {
            var settings = s.Make("Settings");
            settings.Open();
            s.Host.Step();
            s.PressBack();
            Assert.False(settings.isOpen);
            Assert.False(panel.popup!.isOpen);
            Assert.Equal(0, s.Manager.openPopupCount);
        }
    }

    [Fact]
    public void ABackPressInThePanelsFirstFrameDoesNothing()
    {
        // Built without Stage, whose extra step would already have used up the panel's first
        // frame.
        using var s = new PopupStage();
        ExitPanel panel = null!;
        Build.Scene(() => panel = ExitPanel.Create());
        s.PressBack();
        Assert.False(panel.popup!.isOpen);
    }

    [Theory]
    [InlineData("ContinueButton")]
    [InlineData("CloseButton")]
    public void EachCloseButtonClosesTheExitPopup(string button)
    {
        var (s, panel) = Stage();
        using (s)
        {
            panel.Show();
            s.Host.RunFor(0.5f);
            // The buttons are looked up by path below the popup's Card object, so renaming or
            // moving one there breaks this lookup.
            var b = panel.popup!.transform.Find("Card/" + button)!;
            PopupTaps.Tap(s.Host, b);
            Assert.False(panel.popup.isOpen);
            Assert.False(s.Host.QuitRequested);
        }
    }

    [Fact]
    public void TheExitButtonQuitsTheApp()
    {
        var (s, panel) = Stage();
        using (s)
        {
            panel.Show();
            s.Host.RunFor(0.5f);
            // The counterpart of the test above: here the tap must raise the host's quit request,
            // which the two closing buttons leave unset.
            PopupTaps.Tap(s.Host, panel.popup!.transform.Find("Card/ExitButton")!);
            Assert.True(s.Host.QuitRequested);
        }
    }
}
