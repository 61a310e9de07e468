/*
 * Checks the parts of the menu: category progress, the chart, game buttons, settings, the
 * onboarding tour and the exit panel. Most tests build just the component they need and set its
 * fields by hand; the last one loads the whole menu scene. Progress comes from the levels saved
 * through ShellFixture, so those are stored before the component reads them. Button presses are
 * made by calling the component's methods, and only the back key goes through the input queue.
 */
using System.Numerics;
using Mindsprout.Shell;
using Mindsprout.Shell.Menu;
using Mindsprout.Tests.Framework;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Shell;

public class MenuTests
{
    /// <summary>
    /// Each game counts as level / 30, so 15 and 30 give (0.5 + 1) / 2 = 0.75. At 45 the text shows
    /// the full 150 while the bar stops at 1. With no counted game the result is 0, not a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 15, 30 }, "75", 0.75f)]
    [InlineData(new[] { 45 }, "150", 1f)]
    [InlineData(new int[0], "0", 0f)]
    public void CategoryProgressIsTheMeanOfItsCountedGames(int[] levels, string shown, float fill)
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        // Drops the manager's own records so that the category holds only the games added here.
        m.gamesData.Clear();
        var games = new[] { Game.TapColors, Game.RiskyRoad };
        for (int i = 0; i < levels.Length; i++)
        {
            m.gamesData.Add(new GameData(games[i], Category.Memory));
            ShellFixture.Store(games[i], levels[i]);
        }
        // Free play never counts, however far it got.
        m.gamesData.Add(new GameData(Game.FreeDraw, Category.Memory, countToTotal: false));
        // 90 / 30 = 3, so counting it would turn the first case into (0.5 + 1 + 3) / 3 = 1.5 and
        // be noticed.
        ShellFixture.Store(Game.FreeDraw, 90);
        var go = new GameObject("Memory", null, ui: true);
        // Kept inactive while the fields are filled in, because the setter writes its text and bar
        // when the object is switched on.
        go.SetActive(false);
        var setter = go.AddComponent<CategoryButtonSetter>();
        setter.cat = Category.Memory;
        setter.generalProggress = new GameObject("Text", go.transform, ui: true).AddComponent<Text>();
        setter.bar = new GameObject("Bar", go.transform, ui: true).AddComponent<Image>();
        go.SetActive(true);
        Assert.Equal(shown, setter.generalProggress.text);
        Assert.Equal(fill, setter.bar.fillAmount, 4);
    }

    /// <summary>
    /// All three values are linear in progress, which is capped at 1. C is 0.2 + 0.8p, A lies on
    /// the diagonal at 0.707 times C, and the label is 17.4 + 70.2p. For p = 0.5 that gives C =
    /// 0.6, A = 0.4242 and label 52.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1414f, 0.2f, 17.4f)]
    [InlineData(1f, 0.707f, 1f, 87.6f)]
    [InlineData(0.5f, 0.4242f, 0.6f, 52.5f)]
    [InlineData(1.5f, 0.707f, 1f, 87.6f)]
    public void ChartCornersFollowTheirCategories(float progress, float a, float c, float label)
    {
        var ca = SpiderGraphSetter.CornerA(progress);
        Assert.Equal(a, ca.X, 3);
        Assert.Equal(a, ca.Y, 3);
        Assert.Equal(new Vector3(c, 0, 0), SpiderGraphSetter.CornerC(progress));
        Assert.Equal(label, SpiderGraphSetter.LabelC(progress).X, 3);
    }

    [Fact]
    public void TheChartReadsTheStoredLevels()
    {
        using var host = EngineHost.CreateHeadless();
        ShellFixture.MakeManager();
        // These four games at 30 of 30 bring Reasoning to full, while Memory has no stored
        // progress and stays at the inner end of its axis.
        ShellFixture.Store(Game.ColorMaster, 30);
        ShellFixture.Store(Game.RushHour, 30);
        ShellFixture.Store(Game.Sumon, 30);
        ShellFixture.Store(Game.LondonTower, 30);
        var go = new GameObject("Chart", null, ui: true);
        var tri = go.AddComponent<ChartTriangle>();
        var label = new GameObject("PointC", go.transform, ui: true);
        var g = go.AddComponent<SpiderGraphSetter>();
        g.juegoA = Category.Memory;
        g.juegoC = Category.Reasoning;
        g.pointC = label.transform;
        // The fields were set after the component was added, so the chart is told to read them
        // now.
        g.Refresh();
        Assert.Equal(0.1414f, tri.cornerA.X, 4);
        Assert.Equal(new Vector2(1f, 0f), tri.cornerC);
        Assert.Equal(87.6f, ((RectTransform)label.transform).anchoredPosition.X, 3);
    }

    [Fact]
    public void TappingTheThirdGameSendsItsNameAndPositionThenOpensIt()
    {
        using var s = new Services();
        var m = ShellFixture.MakeManager();
        ShellFixture.RegisterGameScene(Game.PairOfCards);
        var menu = new GameObject("Menu").AddComponent<MenuController>();
        var container = new GameObject("Games").transform;
        menu.menuButtonsContainer = container;
        GameButtonSetter? third = null;
        foreach (var g in new[] { Game.TapColors, Game.RiskyRoad, Game.PairOfCards, Game.FindNew })
        {
            var b = new GameObject(g.ToString(), container).AddComponent<GameButtonSetter>();
            b.game = g;
            if (g == Game.PairOfCards) third = b;
        }
        container.GetChild(0).gameObject.SetActive(false); // hidden buttons still count
        using var log = Debug.Capture();
        third!.PlayGame();
        // The log line carries the index counted from 0, while the analytics event below carries
        // the position counted from 1.
        Assert.True(log.Has("Firebase params {\"game_name\" = PairOfCards} + {\"game_position\" = 2}"));
        var sent = Assert.Single(s.Sent("Analytics", "select_game"));
        Assert.Equal("PairOfCards", sent.Get("game_name"));
        Assert.Equal("3", sent.Get("game_position"));
        s.Host.Step();
        // The scene name differs from the enum name, PairsOfCards against PairOfCards, so one
        // can't be derived from the other.
        Assert.Equal("PairsOfCards", SceneManager.GetActiveScene().name);
        Assert.Equal(Game.PairOfCards, m.currentGame);
        // A game without a button in the container gives -1.
        Assert.Equal(-1, menu.GetGameIndexInMenu(Game.Domino));
    }

    [Fact]
    public void TheMemoryPageThirdButtonOpensPairsOfCards()
    {
        using var host = EngineHost.CreateHeadless();
        var m = ShellFixture.MakeManager();
        ShellFixture.RegisterGameScene(Game.PairOfCards);
        var menu = new GameObject("Menu").AddComponent<MenuController>();
        m.category = Category.Memory;
        // The index counts from 0 within the page of the manager's current category, so the
        // category has to be set first.
        menu.OpenTargetGame(2);
        host.Step();
        Assert.Equal(Game.PairOfCards, m.currentGame);
        Assert.Equal("PairsOfCards", SceneManager.GetActiveScene().name);
        // Reasoning has no third button, and the lookup answers null rather than failing.
        Assert.Null(MenuController.CategoryPageGame(Category.Reasoning, 2));
    }

    [Fact]
    public void SettingsShowTheOffButtonWhenSoundIsOffAndSwapOnPress()
    {
        using var host = EngineHost.CreateHeadless();
        // Written before the AudioManager is created so that it starts with sound off.
        PlayerPrefs.SetInt(AudioManager.PP_Audio, 0);
        AudioManager.Create();
        var popup = PopupLook.CreatePopup<Popup>("Settings", null, new Vector2(400, 400), "settings", out _);
        var settings = popup.gameObject.AddComponent<SettingsController>();
        settings._popup = popup;
        settings.audioOnButton = new GameObject("On");
        settings.audioOffButton = new GameObject("Off");
        // Gives the new components a first frame before the panel is opened.
        host.Step();
        settings.Open();
        Assert.True(settings.IsOpen);
        Assert.False(settings.audioOnButton.activeSelf);
        Assert.True(settings.audioOffButton.activeSelf);
        // One press must change both the audio state and the visible button, without closing and
        // reopening the panel.
        settings.AudioOnOFF();
        Assert.True(AudioManager.Instance!.audioEnabled);
        Assert.True(settings.audioOnButton.activeSelf);
        Assert.False(settings.audioOffButton.activeSelf);
    }

    /// <summary>
    /// The sign of the horizontal distance picks the direction: -300 goes from page 0 to 1, and
    /// +300 from 1 back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 2)]    // a drag of no length goes forward
    [InlineData(0, -300f, 1)]
    [InlineData(1, 300f, 0)]
    [InlineData(0, 300f, 0)]  // back from the first page stays on it
    public void OnboardingDragsMoveBetweenPages(int from, float dx, int page)
    {
        using var host = EngineHost.CreateHeadless();
        var tour = new GameObject("Onboarding").AddComponent<OnboardingController>();
        tour.MainMenu = new GameObject("MainMenu");
        tour.Show();
        // Set directly to start from any page; Show comes first because it would begin the tour
        // again.
        tour.status = from;
        tour.BeginDragAt(new Vector2(500, 900));
        Assert.True(tour.dragging);
        tour.EndDragAt(new Vector2(500 + dx, 900));
        Assert.False(tour.dragging);
        Assert.Equal(page, tour.status);
    }

    [Fact]
    public void TheTourShowsOnceAfterInstallAndTheLastPageOpensTheMenu()
    {
        using var host = EngineHost.CreateHeadless();
        var menuRoot = new GameObject("MainMenu");
        var tour = new GameObject("Onboarding").AddComponent<OnboardingController>();
        tour.MainMenu = menuRoot;
        Assert.False(OnboardingController.HasBeenSeen());
        tour.Show();
        Assert.False(menuRoot.activeSelf);
        tour.Click();
        tour.Click();
        // Pages are numbered 0 to 2, so two clicks reach the last page with the tour still open.
        // The third click closes it, shows the menu and records the tour as seen.
        Assert.Equal(2, tour.status);
        Assert.True(tour.gameObject.activeSelf);
        tour.Click();
        Assert.False(tour.gameObject.activeSelf);
        Assert.True(menuRoot.activeSelf);
        Assert.True(OnboardingController.HasBeenSeen());
    }

    [Fact]
    public void TheTourGreetsTheChildAndItsLastButtonSaysAndSpeaksLetsPlay()
    {
        using var host = EngineHost.CreateHeadless();
        Localization.Create();
        AudioManager.Create();
        LocalizedAudios.Create();
        var canvas = UiBuilder.ScreenCanvas("MenuCanvas");
        var tour = OnboardingBuilder.Build(canvas.transform, new GameObject("MainMenu"));
        host.Step();
        var sounds = ((HeadlessBackend)host.Backend).Recorder!;
        // The caption may sit under the Next button or on the object held in nextLabel, so both
        // places are tried.
        var button = tour.transform.Find("Next/Caption")?.GetComponent<Text>() ?? tour.nextLabel!.GetComponent<Text>()!;
        tour.Show();
        host.Step();
        Assert.Equal(1, sounds.Count("welcome"));
        Assert.Equal("Next", button.text);
        tour.Click();
        host.Step();
        Assert.Equal("Next", button.text);
        tour.Click();
        host.Step();
        Assert.Equal("Let's play!", button.text);
        // Reaching the last page changes only the caption; the phrase is spoken when that button
        // is pressed.
        Assert.Equal(0, sounds.Count("lets_play"));
        tour.Click();
        Assert.Equal(1, sounds.Count("lets_play"));
        // Shown again from the settings, it starts over with "Next".
        tour.Show();
        host.Step();
        Assert.Equal("Next", button.text);
    }

    [Fact]
    public void TheMenuShowsEveryGameAndTheBackKeyOpensTheExitPanel()
    {
        using var host = EngineHost.CreateHeadless();
        PlayerPrefs.SetInt(OnboardingController.PP_Seen, 1);
        SceneManager.AddToBuild(GameScenes.MainMenu, MainMenuScene.Build);
        // The popup manager is filled before the menu scene loads, so the popups are there when
        // the exit panel needs them.
        var popups = new GameObject("PopupManager");
        PopupLook.FillManager(popups);
        ShellFixture.MakeManager();
        host.LoadSceneNow(GameScenes.MainMenu);
        host.Step();
        var menu = MenuController.Instance!;
        // One button for each Game value, numbers 0 to 29. The loop below checks that no game is
        // missing, which the count alone could not tell.
        Assert.Equal(30, menu.menuButtonsContainer!.childCount);
        foreach (Game g in Enum.GetValues<Game>()) Assert.True(menu.GetGameIndexInMenu(g) >= 0, g.ToString());
        var exit = EngineObject.FindObjectOfType<ExitPanel>()!;
        Assert.False(exit.popup!.isOpen);
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        host.Step();
        // Press and release are sent in separate frames, like a real key, and the panel is checked
        // after both.
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, KeyCode.Escape));
        host.Step();
        Assert.True(exit.popup.isOpen);
    }
}
