/*
 * Plays one round in the whole app and follows it through the popup manager: the menu opens, a
 * game starts and is won, the menu returns and its interstitial is shown and closed. The test
 * listens to the game moments throughout, so the final list proves both which moments fired and in
 * what order. It drives the real scenes through AppBoot and MenuRun, with the ad simulator in
 * place of an ad.
 */
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Shell;

/// <summary>The popup scheduler in the whole app: the session, the finished games, the menu's interstitial.</summary>
public class AppPopupsTests
{
    [Fact]
    public void TheAppCountsItsSessionAndGamesAndTheMenuAdGoesThroughTheScheduler()
    {
        using var log = Debug.Capture();
        using var host = AppBoot.ToMenu();
        var popups = RemoteConfigPopupsManager.Instance!;
        Assert.Equal(1, popups.sessionCount);
        Assert.True(popups.IsPopupRegistered(Mindsprout.Shell.Menu.RatePopupBuilder.PopupName));
        Assert.True(popups.IsPopupInJson(Mindsprout.Shell.Menu.RatePopupBuilder.PopupName));

        var moments = new List<RemoteConfigPopup.GameMoment>();
        // Count serves as the upper bound, not as a moment. Listening to each value below it means
        // that an unexpected moment also lands in the list and breaks the comparison.
        for (int i = 0; i < (int)RemoteConfigPopup.GameMoment.Count; i++)
            popups.SubscribeToGameMoment((RemoteConfigPopup.GameMoment)i, moments.Add);
        Mindsprout.Tests.Games.MenuRun.OpenFromMenu(host, Game.CorrectSide);
        VictoryController.Instance!.LoadVictoryInSeconds(0);
        // A second victory call for the same round must change nothing: the count stays 1 and
        // game_finish appears once below.
        VictoryController.Instance!.LoadVictoryInSeconds(0);
        Assert.Equal(1, popups.gamesPlayedCount);
        VictoryController.Instance!.LoadMainMenu();
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
        host.RunFor(0.5f);
        var sim = Mindsprout.Platform.Ads.AdsSimulator.Current;
        Assert.True(host.RunUntil(() => sim.ShowingFullScreenAd != null, 3f), "the menu's interstitial did not show");
        sim.CloseFullScreenAd();
        host.RunFor(0.5f);
        Assert.Equal(new[] { RemoteConfigPopup.GameMoment.game_finish, RemoteConfigPopup.GameMoment.back_to_menu,
            RemoteConfigPopup.GameMoment.before_ad, RemoteConfigPopup.GameMoment.after_ad }, moments);
    }
}
