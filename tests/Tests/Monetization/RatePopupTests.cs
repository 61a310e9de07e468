/*
 * Opens the rate popup on a finished game and checks which ways of closing it end its schedule.
 * `Run` builds a rig on a given prefs folder and enters the menu, because the popup exists only
 * once that scene is built. The theory uses two rigs in turn on one folder, so the second starts
 * with what the first stored; the plain close is followed within a single rig.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class RatePopupTests
{
    private static readonly string Schedule = PopupsRig.Schedule(("rate", "{\"game_moment\": \"game_finish\"}"));

    private static PopupsRig Run(string dir)
    {
        var rig = new PopupsRig(Schedule, new[] { ("rate", 10) }, dir);
        rig.Go("Menu");
        return rig;
    }

    // Answered (rated, or never again) the popup is stored as shown and never scheduled again, also in later runs;
    // only the rate button sends "manual_rate" and starts the review flow.
    [Theory]
    [InlineData("rate", true)]
    [InlineData("never", false)]
    public void AnAnsweredRatePopupNeverComesBack(string answer, bool rated)
    {
        var dir = Directory.CreateTempSubdirectory("ms-rate").FullName;
        try
        {
            using (var rig = Run(dir))
            {
                rig.Manager.GameFinished(1);
                Assert.Equal("rate", rig.Open());
                Assert.Single(rig.Events("popup_rate_shown"));
                var popup = (RatePopup)rig.Popups["rate"];
                if (answer == "rate") popup.Rate(); else popup.CloseForever();
                Assert.Equal("", rig.Open());
                Assert.True(RatePopup.IsShown());
                Assert.Equal(rated, RateNativo.Instance!.androidRateRequested);
                var manual = rig.Events("manual_rate");
                Assert.Equal(rated ? 1 : 0, manual.Count);
                if (rated) Assert.Equal("pop_up", manual[0].Get("rate_source"));
                // Raises the moment that opened the popup once more, so the empty result comes
                // from the answer and not from a missing trigger.
                rig.Manager.GameFinished(1);
                Assert.Equal("", rig.Open());
            }
            using (var rig = Run(dir))
            {
                // The schedule still names the popup, but the answer kept in the prefs folder
                // stops it from registering in this second run.
                Assert.False(rig.Manager.IsPopupRegistered("rate"));
                rig.Manager.GameFinished(1);
                Assert.Equal("", rig.Open());
                Assert.Empty(rig.Events("popup_rate_shown"));
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void APlainCloseLetsItComeBackLaterInTheRun()
    {
        using var rig = new PopupsRig(Schedule, new[] { ("rate", 10) });
        rig.Go("Menu");
        rig.Manager.GameFinished(1);
        rig.Popup("rate").Close();
        // A plain close leaves the shown flag unset, which is why the next finished game opens the
        // popup again.
        Assert.False(RatePopup.IsShown());
        rig.Manager.GameFinished(1);
        Assert.Equal("rate", rig.Open());
        Assert.Equal(2, rig.Events("popup_rate_shown").Count);
        Assert.Empty(rig.Events("manual_rate"));
    }
}
