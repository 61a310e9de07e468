/*
 * Checks the real main menu scene when a remote list reorders its cards and when a tapped game has
 * no scene. Menu prepares the services, the manager and the loaded scene, and Card finds a card by
 * the name of its Game value. The remote list is applied only after Firebase has initialized, so a
 * test can compare the layout before and after.
 */
using System.Numerics;
using Mindsprout.Platform;
using Mindsprout.Shell;
using Mindsprout.Shell.Menu;
using Mindsprout.Tests.Framework;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class MenuOrderTests
{
    private static Services Menu(string? remote)
    {
        var s = new Services();
        // Must be in place before the test starts the initialization that fetches it.
        if (remote != null) ServiceSession.Current.ServerValues["games_settings"] = remote;
        EngineObject.DontDestroyOnLoad(s.Firebase);
        EngineObject.DontDestroyOnLoad(s.Events);
        // Marks the tour as seen so that the menu comes up and not the onboarding pages.
        PlayerPrefs.SetInt(OnboardingController.PP_Seen, 1);
        SceneManager.AddToBuild(GameScenes.MainMenu, MainMenuScene.Build);
        ShellFixture.MakeManager();
        s.Host.LoadSceneNow(GameScenes.MainMenu);
        s.Host.Step();
        return s;
    }

    private static RectTransform Card(Game g) =>
        (RectTransform)MenuController.Instance!.menuButtonsContainer!.Find(g.ToString())!;

    [Fact]
    public void ARemoteOrderMovesAndHidesCardsWithinTheirRows()
    {
        using var s = Menu("[{\"id\":\"PairOfCards\"},{\"id\":\"TapColors\",\"hidden\":true}]");
        // Taken before the remote list arrives. A hidden card gives up its slot, so PairOfCards
        // must land exactly here.
        var firstSlot = Card(Game.TapColors).anchoredPosition;
        s.Firebase.StartInitialization();
        Assert.True(s.Host.RunUntil(() => s.Firebase.IsInitialized(), 5f));
        s.Host.Step();
        Assert.False(Card(Game.TapColors).gameObject.activeSelf);
        Assert.Equal(firstSlot, Card(Game.PairOfCards).anchoredPosition);
        // Another row is untouched by a list that names none of its games.
        Assert.Equal(Card(Game.ColorMaster).anchoredPosition.Y, firstSlot.Y - 200f, 1);
    }

    [Fact]
    public void TappingAGameThatIsNotInTheBuildSaysSoAndStaysInTheMenu()
    {
        using var s = Menu(null);
        using var log = Debug.Capture();
        // A game whose row has no scene yet (every shipped game has one now: a row on this host stands in).
        var row = GameRegistry.Rows.FirstOrDefault(r => r.Build == null) ?? GameRegistry.Rows[^1] with { Build = null, Scene = "NotBuiltYet" };
        // Must come before the tap, because the registry row decides whether the missing scene is
        // logged as information or as an error.
        GameRegistry.UseOnThisHost(row);
        var game = row.Game;
        var card = Card(game).GetComponent<GameButtonSetter>()!;
        card.PlayGame();
        // The toast is up at 0.3 s and must have removed itself by 0.3 + 2.5 = 2.8 s.
        s.Host.RunFor(0.3f);
        var toast = GameObject.Find("ComingSoonToast");
        Assert.NotNull(toast);
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        // A normal path, not a fault: said at info level.
        Assert.True(log.Has(LogLevel.Info, $"[BRV_GameManager.OpenTargetGame] The scene '{GameScenes.SceneOf(game)}' of {game} is not in the build yet"),
            string.Join('\n', log.Lines));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        s.Host.RunFor(2.5f);
        Assert.Null(GameObject.Find("ComingSoonToast"));
    }
}
