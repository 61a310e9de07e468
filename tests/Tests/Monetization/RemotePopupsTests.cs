/*
 * Checks when the popup scheduler opens, queues, skips or forgets popups, by giving `PopupsRig` a
 * JSON schedule and then changing scenes, finishing games or moving focus. The rig starts in
 * "Boot" and has no popups until "Menu" is loaded, so a test enters the menu before it looks at
 * one. What opened is read from the popups themselves, and the moment behind it from the journaled
 * "remote_popup_shown" event. Tests that span several app runs build one rig after another on a
 * shared prefs folder, each disposed before the next starts.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class RemotePopupsTests
{
    private static string Temp() => Directory.CreateTempSubdirectory("ms-popups").FullName;

    // A session is counted each run on reaching the menu; the set fires in the sessions its count and step give.
    [Theory]
    [InlineData("\"session_count\": 3, \"session_step\": 0", "3")]
    [InlineData("\"session_count\": 3, \"session_step\": 2", "3 5 7")]
    [InlineData("\"session_count\": 1, \"session_step\": 3", "1 4 7")]
    [InlineData("\"session_step\": 2", "1 2 3 4 5 6 7")]
    public void AStartAppPopupOpensInTheSessionsItsConditionsName(string conditions, string sessions)
    {
        var dir = Temp();
        try
        {
            var opened = new List<int>();
            for (int run = 1; run <= 7; run++)
            {
                // One pass is one app run: the rig is disposed at the end of the pass, and the
                // session count reaches the next one through the prefs folder. With count 3 and
                // step 2 the popup opens in runs 3, 5 and 7; with step 0 it opens in run 3 alone.
                // A step without a count restricts nothing, so that case opens in all seven.
                using var rig = new PopupsRig(PopupsRig.Schedule(("A", "{\"game_moment\": \"start_app\", " + conditions + "}")), prefsDir: dir);
                Assert.Equal("", rig.Open());
                rig.Go("Menu");
                Assert.Equal(run, rig.Manager.sessionCount);
                if (rig.Open() == "A")
                {
                    opened.Add(run);
                    var e = Assert.Single(rig.Events("remote_popup_shown"));
                    Assert.Equal(("A", "start_app"), (e.Get("id"), e.Get("moment")));
                }
                // Back to the menu later in the run is no new session.
                rig.Popup("A").Close();
                rig.Go("Game");
                rig.Go("Menu");
                Assert.Equal(run, rig.Manager.sessionCount);
            }
            Assert.Equal(sessions, string.Join(" ", opened));
        }
        finally { Directory.Delete(dir, true); }
    }

    // back_to_menu comes from the scene change alone, once per return, and only once enough games are played.
    [Fact]
    public void ABackToMenuPopupOpensOnTheReturnAfterItsGames()
    {
        using var rig = new PopupsRig(PopupsRig.Schedule(("A", "{\"game_moment\": \"back_to_menu\", \"games_played\": 2, \"games_step\": 2}")));
        rig.Go("Menu");
        var seen = new List<string>();
        // With games_played 2 and games_step 2, the returns after games 1 and 3 open nothing and
        // those after games 2 and 4 open A. The game is finished before the scene change, so the
        // return already sees the new count.
        for (int game = 1; game <= 4; game++)
        {
            rig.Go("Game");
            rig.Manager.GameFinished(1);
            rig.Go("Menu");
            seen.Add(rig.Open());
            if (rig.Open() != "") rig.Popup("A").Close();
        }
        Assert.Equal(new[] { "", "A", "", "A" }, seen);
        Assert.Equal(4, rig.Manager.gamesPlayedCount);
        Assert.All(rig.Events("remote_popup_shown"), e => Assert.Equal("back_to_menu", e.Get("moment")));
        Assert.Equal(2, rig.Events("remote_popup_shown").Count);
        // One line for each of the four returns. The first entry into the menu came from "Boot",
        // so its line names another previous scene and is not counted here.
        Assert.Equal(4, rig.Ads.Log.Lines.Count(l => l == "[RemoteConfigPopupsManager.OnSceneChanged] prev = Game; current = Menu"));
    }

    // Highest priority first; one moment opens only its first popup unless popups are queued; equal priorities count once.
    [Theory]
    [InlineData(false, 1, 5, "B", "")]
    [InlineData(true, 1, 5, "B", "A")]
    [InlineData(true, 3, 3, "A", "")]
    public void QualifiedPopupsOpenByPriority(bool enqueue, int priorityA, int priorityB, string first, string second)
    {
        const string set = "{\"game_moment\": \"start_app\"}";
        // Both popups get the same condition, so priority alone decides. With priorities 1 and 5,
        // B opens first, and A follows only when queueing is on. With 3 and 3, only A opens even
        // though queueing is on.
        using var rig = new PopupsRig(PopupsRig.Schedule(("A", set), ("B", set)), new[] { ("A", priorityA), ("B", priorityB) },
            configure: m => m.enqueuePopups = enqueue);
        rig.Go("Menu");
        Assert.Equal(first, rig.Open());
        rig.Popup(first).Close();
        rig.Ads.Step();
        Assert.Equal(second, rig.Open());
    }

    [Fact]
    public void AMomentDuringAnOpenQueueAddsToItAndAnOpenPopupDoesNotQualifyAgain()
    {
        // A has two condition sets, and meeting either one qualifies it: it opens on start_app and
        // would match game_finish too. B matches game_finish only.
        using var rig = new PopupsRig(PopupsRig.Schedule(
                ("A", "{\"game_moment\": \"start_app\"}, {\"game_moment\": \"game_finish\"}"), ("B", "{\"game_moment\": \"game_finish\"}")),
            new[] { ("A", 5), ("B", 1) });
        rig.Go("Menu");
        Assert.Equal("A", rig.Open());
        rig.Manager.GameFinished(1);
        Assert.True(rig.Ads.Log.Has(LogLevel.Warning,
            "[RemoteConfigPopupsManager]Two GameMoments overlapped! Previous GameMoment popups are still opened. Adding new popups to queue."));
        Assert.Equal("A", rig.Open());
        rig.Popup("A").Close();
        // B is next although queueing was not switched on, because its moment came while A was
        // open. Had A qualified again, its priority 5 would have put it ahead of B's 1.
        Assert.Equal("B", rig.Open());
        Assert.Equal("game_finish", rig.Events("remote_popup_shown")[^1].Get("moment"));
    }

    [Fact]
    public void WithAutomaticOpeningOffQualifiedPopupsWaitUntilItIsSwitchedOn()
    {
        using var rig = new PopupsRig(PopupsRig.Schedule(("A", "{\"game_moment\": \"start_app\"}")),
            configure: m => m._autoOpenConditionMetPopups = false);
        rig.Go("Menu");
        Assert.Equal("", rig.Open());
        Assert.Equal(1, rig.Manager.QueuedCount);
        // Switching it on opens the waiting popup within the call itself; no new moment and no
        // further frame is needed.
        rig.Manager.SetAutoOpenConditionMetPopups(true);
        Assert.Equal("A", rig.Open());
    }

    // Focus time counts toward time_minutes; time in the background does not, and a focus loss followed by the
    // quit stores the stretch once.
    [Fact]
    public void FocusTimeIsStoredOncePerStretchAndGatesTimeMinutes()
    {
        var dir = Temp();
        try
        {
            using (var rig = new PopupsRig(null, prefsDir: dir))
            {
                rig.Host.RunFor(6 * 60, 1f);
                rig.Host.SendFocus(false);
                rig.Host.RunFor(20 * 60, 1f);
            }
            string schedule = PopupsRig.Schedule(("A", "{\"game_moment\": \"game_finish\", \"time_minutes\": 10}"));
            using (var rig = new PopupsRig(schedule, prefsDir: dir))
            {
                // Six minutes in focus give 360 seconds, and the range leaves 30 more for the
                // frames spent starting the rig. Storing the stretch twice would give 720, and
                // counting the background would add 1200, so either would fall outside.
                Assert.InRange(PlayerPrefs.GetFloat(RemoteConfigPopupsManager.PP_SESSION_SECONDS), 6 * 60, 6 * 60 + 30);
                rig.Go("Menu");
                rig.Host.RunFor(3 * 60, 1f);
                rig.Manager.GameFinished(1);
                Assert.Equal("", rig.Open());
                rig.Host.SendFocus(false);
                rig.Host.RunFor(10 * 60, 1f);
                rig.Host.SendFocus(true);
                rig.Manager.GameFinished(1);
                Assert.Equal("", rig.Open());
                // The stored 6 minutes and 3 in this run make about 9, short of the 10 required,
                // and the 10 minutes without focus add nothing. These 90 seconds bring the total
                // to about 10.5, so the next finished game opens the popup.
                rig.Host.RunFor(90, 1f);
                rig.Manager.GameFinished(1);
                Assert.Equal("A", rig.Open());
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void AForcedPopupOpensOutsideTheQueueWithoutTheEvent()
    {
        using var rig = new PopupsRig(PopupsRig.Schedule(("A", "{\"game_moment\": \"game_finish\"}")));
        rig.Go("Menu");
        // No game has been finished, so the schedule has not qualified A and only this call can
        // open it.
        rig.Manager.ForceOpenPopupWithId("A");
        Assert.Equal("A", rig.Open());
        rig.Manager.ForceOpenPopupWithId("A");
        rig.Manager.ForceOpenPopupWithId("nobody");
        Assert.True(rig.Ads.Log.Has(LogLevel.Error, "[RemoteConfigPopupsManager.ForceOpenPOpupWithId] Popup with id 'A' is already open."));
        Assert.True(rig.Ads.Log.Has(LogLevel.Error, "[RemoteConfigPopupsManager.ForceOpenPOpupWithId] Popup with id 'nobody' not found."));
        Assert.Empty(rig.Events("remote_popup_shown"));
    }

    // The scheduled popup's scene going away unregisters it: the next visit registers the new one, no duplicate.
    [Fact]
    public void APopupIsRegisteredWhileItsSceneIsLoaded()
    {
        using var rig = new PopupsRig(PopupsRig.Schedule(("A", "{\"game_moment\": \"back_to_menu\"}")));
        rig.Go("Menu");
        Assert.True(rig.Manager.IsPopupRegistered("A"));
        rig.Go("Game");
        Assert.False(rig.Manager.IsPopupRegistered("A"));
        rig.Go("Menu");
        // Building the menu again put a new object under "A" in `Popups`, so this checks that the
        // new popup is the registered one, not just that the name is known.
        Assert.True(rig.Manager.IsAdded(rig.Popups["A"]));
        Assert.Equal("A", rig.Open());
        Assert.False(rig.Ads.Log.Contains("Trying to add duplicate popups"));
    }

    [Theory]
    [InlineData("A", true)]
    [InlineData("Z", false)]
    public void ObjectsFollowWhetherTheScheduleNamesAPopupAndAButtonOpensIt(string name, bool inSchedule)
    {
        using var rig = new PopupsRig(PopupsRig.Schedule(("A", "{\"game_moment\": \"game_finish\"}")), ads: false);
        rig.Go("Menu");
        var on = new GameObject("On");
        var off = new GameObject("Off");
        var switcher = new GameObject("Switch").AddComponent<EnableObjectsIfRemotePopup>();
        switcher.remotePopupName = name;
        switcher.toEnable = new[] { on };
        switcher.toDisable = new[] { off };
        var canvas = Sprout.UI.UiBuilder.ScreenCanvas("Buttons");
        var button = Sprout.UI.UiBuilder.Button(Sprout.UI.UiBuilder.Rect(canvas.transform, "Open", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 100)), Color.white);
        var holder = new GameObject("Force");
        // The holder stays inactive until the button and the name are set, so the component
        // already has them when it is first enabled.
        holder.SetActive(false);
        var force = holder.AddComponent<ButtonForceOpenRemoteConfigPopup>();
        force._button = button;
        force._popupName = "A";
        holder.SetActive(true);
        rig.Ads.Step();
        Assert.Equal((inSchedule, !inSchedule), (on.activeSelf, off.activeSelf));
        // The button names A in both cases, so it must open A even where the switcher looks for a
        // name the schedule lacks.
        button.onClick.Invoke();
        Assert.Equal("A", rig.Open());
        Assert.Empty(rig.Events("remote_popup_shown"));
    }
}
