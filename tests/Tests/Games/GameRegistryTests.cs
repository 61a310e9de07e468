/*
 * Checks the game registry through GameRowChecker, which returns a list of problem messages for a
 * set of rows, and then opens a fake game through its row. Broken makes a copy of the registered
 * rows with one fault, so each checker test can expect exactly one message. The later tests swap
 * rows in on a host with UseOnThisHost, follow a tap from the menu into the fake game, and confirm
 * that the swap ends with the host.
 */
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Mindsprout.Shell.Menu;
using Mindsprout.Tests.Games.ZZ;
using Mindsprout.Tests.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

public class GameRegistryTests
{
    [Fact]
    public void EveryRegisteredGameHasWhatItNeeds()
    {
        // The messages are joined into the assertion text, so a failure lists all the problems at
        // once.
        var problems = GameRowChecker.Problems(GameRegistry.Rows);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The app's rows with no scene builders (so nothing is built unless a case asks), changed one way.</summary>
    private static List<GameRow> Broken(string fault)
    {
        // Each row is copied by the with expression into a new list, so the faults below do not
        // touch the registry's own rows.
        var rows = GameRegistry.Rows.Select(r => r with { Build = null }).ToList();
        // Gives -1 for a game without a row, and indexing with that would throw, so a case can
        // only alter a game that is registered.
        int Of(Game g) => rows.FindIndex(r => r.Game == g);
        switch (fault)
        {
            case "no row": rows.RemoveAt(Of(Game.Domino)); break;
            // The copy gets its own scene name; otherwise the duplicate would also count as a
            // shared scene and give a second message.
            case "two rows": rows.Add(rows[Of(Game.Sumon)] with { Scene = "Sumon2" }); break;
            // Game has no name for 30, so the cast value prints as its number, as in the expected
            // "30: not a game".
            case "not a game": rows.Add(new GameRow((Game)30, "Extra", Category.Focus, "Pictures/Objects/star")); break;
            case "shared scene": rows[Of(Game.TapColors)] = rows[Of(Game.TapColors)] with { Scene = "RiskyRoad" }; break;
            case "no scene name": rows[Of(Game.TapColors)] = rows[Of(Game.TapColors)] with { Scene = "" }; break;
            case "no picture": rows[Of(Game.RushHour)] = rows[Of(Game.RushHour)] with { Icon = "Pictures/Vehicles/rocket_taxi" }; break;
            case "no level table": rows[Of(Game.CorrectSide)] = rows[Of(Game.CorrectSide)] with { Levels = "CX_Levels" }; break;
            // This case and the next give the row a builder again, since the checker can only meet
            // a logged error or an exception by building the scene.
            case "error line": rows[Of(Game.Domino)] = rows[Of(Game.Domino)] with { Build = () => Debug.LogError("No tiles") }; break;
            case "exception": rows[Of(Game.Domino)] = rows[Of(Game.Domino)] with { Build = () => throw new InvalidOperationException("No board") }; break;
        }
        return rows;
    }

    /// <summary>
    /// The whole list is compared, so a fault must yield its own message and nothing else.
    /// </summary>
    [Theory]
    [InlineData("no row", "Domino: 0 rows")]
    [InlineData("two rows", "Sumon: 2 rows")]
    [InlineData("not a game", "30: not a game")]
    [InlineData("shared scene", "scene \"RiskyRoad\": TapColors, RiskyRoad")]
    [InlineData("no scene name", "TapColors: no scene name")]
    [InlineData("no picture", "RushHour: no picture Pictures/Vehicles/rocket_taxi")]
    [InlineData("no level table", "CorrectSide: no level table CX_Levels")]
    [InlineData("error line", "Domino: its scene logged \"No tiles\"")]
    [InlineData("exception", "Domino: its scene logged \"Building scene 'Domino': System.InvalidOperationException: No board\"")]
    public void TheCheckerNamesWhatARowLacks(string fault, string expected) =>
        Assert.Equal(new[] { expected }, GameRowChecker.Problems(Broken(fault)));

    [Fact]
    public void TheCheckerNamesATextMissingInOneLanguage()
    {
        // The table is edited in memory and handed to the checker, leaving the file alone. Replace
        // changes nothing if the row's wording no longer matches, and the test would then fail for
        // want of a problem.
        var table = File.ReadAllText(Path.Combine(ResourceStore.Locate(null)!, "Texts.csv"))
            .Replace("GAME_Symmetry,Symmetry,Simetría,Symétrie,Symmetrie,", "GAME_Symmetry,Symmetry,Simetría,Symétrie,,");
        // "none" matches no case in Broken, so the rows carry no fault and the emptied German cell
        // is the only thing to report.
        Assert.Equal(new[] { "Symmetry: no German text GAME_Symmetry" }, GameRowChecker.Problems(Broken("none"), table));
    }

    [Fact]
    public void TheFakeGamesRowPassesTheChecker()
    {
        // The fake row takes the place of the one registered for the same game, so that game still
        // has exactly one row.
        var rows = GameRegistry.Rows.Select(r => r.Game == ZZ_Scene.Row.Game ? ZZ_Scene.Row : r).ToList();
        Assert.Empty(GameRowChecker.Problems(rows));
    }

    [Fact]
    public void TheFakeGameOpensFromTheMenuThroughItsRow()
    {
        using var host = EngineHost.CreateHeadless();
        // Onboarding is marked as seen before the menu loads, so that the test can go straight to
        // the game cards.
        PlayerPrefs.SetInt(OnboardingController.PP_Seen, 1);
        PlayerPrefs.SetInt("PP_ZZ", 1);
        // Levels are stored from zero, so 1 selects the second row, whose code is "2" in the check
        // at the end.
        ShellFixture.Store(ZZ_Scene.Row.Game, 1);
        // The row has to be in place before the menu is built, because the card is looked up and
        // tapped there.
        GameRegistry.UseOnThisHost(ZZ_Scene.Row);
        SceneManager.AddToBuild(GameScenes.MainMenu, MainMenuScene.Build);
        var app = ShellFixture.MakeManager();
        host.LoadSceneNow(GameScenes.MainMenu);
        host.Step();
        var card = (RectTransform)MenuController.Instance!.menuButtonsContainer!.Find(ZZ_Scene.Row.Game.ToString())!;
        Assert.False(card.Find("Icon")!.GetComponent<Sprout.UI.Image>()!.grayscale);
        // Press and release go into separate steps to make a tap; the release is handled by the
        // first step inside RunUntil, which gives the scene two seconds to open.
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, card.ScreenCenter));
        host.Step();
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, card.ScreenCenter));
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "ZZ", 2f));
        host.RunFor(1f);
        var m = ZZ_GameManager.Instance!;
        Assert.Equal(ZZ_Scene.Row.Game, app.currentGame);
        Assert.Equal(ZZ_Scene.Row.Category, app.category);
        Assert.Equal("2", m.currentLevel_!.code_); // the row of the level stored under the row's game
        Assert.Equal(LevelLayer.Game, m.activeLayer_);
    }

    [Fact]
    public void RowsPutInPlaceByATestStayOnItsHost()
    {
        var extra = new GameRow((Game)30, "Extra", Category.Focus, "Pictures/Objects/star");
        using (var host = EngineHost.CreateHeadless())
        {
            GameRegistry.UseOnThisHost(ZZ_Scene.Row, extra);
            Assert.Equal("ZZ", GameScenes.SceneOf(Game.Sumon));
            Assert.True(GameScenes.IsInBuild(Game.Sumon));
            // The fake row replaces the one for Sumon and adds nothing to the count, while the row
            // for 30 is new: 30 + 1 = 31.
            Assert.Equal(31, GameRegistry.Rows.Count);
            Assert.Equal(GameRegistry.Rows.Count, GamesData.CreateDefault().gamesData.Count);
            Assert.False(GameScenes.IsInBuild((Game)30)); // a row without a builder adds no scene
        }
        // The registered row is back as soon as the host is disposed, even before another host
        // exists, and the next host does not inherit the swapped rows or their scene.
        Assert.Equal("Sumon", GameScenes.SceneOf(Game.Sumon));
        using var next = EngineHost.CreateHeadless();
        Assert.Equal("Sumon", GameScenes.SceneOf(Game.Sumon));
        Assert.Null(GameRegistry.Find((Game)30));
        Assert.False(SceneManager.HasScene("ZZ"));
    }
}
