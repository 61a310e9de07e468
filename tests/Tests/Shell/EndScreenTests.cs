/*
 * Tests the victory and defeat cards as a game scene shows them. Scene sets up the managers and
 * the stored level, builds the hand-off and returns its controller; a test then asks for victory
 * or defeat after a delay and steps the host past the moment the card appears. Victory comes two
 * seconds after the given delay, defeat right at its end. Texts, stars, voices and balloons are
 * read from the live objects and from the headless backend's sound recorder.
 */
using Mindsprout.Shell;
using Mindsprout.Shell.Balloons;
using Mindsprout.Shell.EndScreens;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Shell;

public class EndScreenTests
{
    /// <summary>
    /// The order counts. The audio and language managers are made first and kept across the scene
    /// load, the game and its stored level are set before the scene is built, and LoadLvlNum reads
    /// the level before the first step. Stored levels count from zero: 4 is shown as "Level 5".
    /// </summary>
    private static VictoryController Scene(EngineHost host, Game game, int stored)
    {
        EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
        EngineObject.DontDestroyOnLoad(Localization.Create().gameObject);
        var m = ShellFixture.MakeManager();
        m.currentGame = game;
        ShellFixture.Store(game, stored);
        // Filled in by the scene's builder, which runs inside LoadSceneNow, so it is no longer
        // null at the return.
        VictoryController? victory = null;
        SceneManager.Register("Game", () => { victory = HandOff.Build(); });
        host.LoadSceneNow("Game");
        m.LoadLvlNum();
        host.Step();
        return victory!;
    }

    private static string LevelText(GameObject screen) => screen.transform.Find("Card/Level")!.GetComponent<Text>()!.text;

    [Fact]
    public void OneCallGivesTheSceneFeedbackTheHandOffAndHiddenScreens()
    {
        using var host = EngineHost.CreateHeadless();
        var v = Scene(host, Game.TapColors, 2);
        Assert.Same(v, VictoryController.Instance);
        Assert.NotNull(FeedbackAudios.Instance);
        Assert.False(v.VictoryScreen!.activeSelf);
        Assert.False(v.DefeatScreen!.activeSelf);
        Assert.False(v.zonaGlobos!.activeSelf);
        var spawner = v.zonaGlobos.GetComponent<BallonSpawner>()!;
        Assert.NotNull(spawner.globos);
        // Each balloon sprite needs the burst colour at its own index, so the lists must be
        // equally long.
        Assert.Equal(spawner.globoSprites.Count, spawner.colores.Count);
        Assert.NotEmpty(spawner.globoSprites);
    }

    [Fact]
    public void TheVictoryCardSaysWellDoneWithTheLevelJustPlayedAndBalloonsRise()
    {
        using var host = EngineHost.CreateHeadless();
        var v = Scene(host, Game.TapColors, 4);
        v.LoadVictoryInSeconds(0.5f, 70);
        // The card is due at 0.5 + 2 = 2.5 s, so this stops just after it.
        host.RunFor(2.6f, 0.05f);
        Assert.True(v.VictoryScreen!.activeSelf);
        Assert.Equal("Well done!", v.VictoryScreen.transform.Find("Card/Title")!.GetComponent<Text>()!.text);
        Assert.Equal("Level 5", LevelText(v.VictoryScreen));
        host.RunFor(1f, 0.05f);
        // The balloons have had about 1.1 s; with gaps of at most 0.4 s, at least two are out.
        Assert.True(v.zonaGlobos!.GetComponent<BallonSpawner>()!.Spawned >= 2);
    }

    /// <summary>
    /// The rows stand on both sides of each limit: 49 gives one star and 50 two, 79 gives two and
    /// 80 three. A score of -1 means that none is shown and earns all three. Only three stars
    /// change the title to "Great job!".
    /// </summary>
    [Theory]
    [InlineData(-1, 3, "Great job!")] // a game that shows no score
    [InlineData(0, 1, "Well done!")]
    [InlineData(33, 1, "Well done!")]
    [InlineData(49, 1, "Well done!")]
    [InlineData(50, 2, "Well done!")]
    [InlineData(79, 2, "Well done!")]
    [InlineData(80, 3, "Great job!")]
    [InlineData(100, 3, "Great job!")]
    public void TheVictoryCardsStarsAndWordsFollowTheScore(int score, int gold, string title)
    {
        Assert.Equal(gold, EndStars.For(score));
        using var host = EngineHost.CreateHeadless();
        var v = Scene(host, Game.TapColors, 1);
        DontDestroy(LocalizedAudios.Create());
        var sounds = ((HeadlessBackend)host.Backend).Recorder!;
        v.LoadVictoryInSeconds(0.5f, score);
        // At 2.45 s the card is still hidden and no voice has spoken; 0.1 s later, past 2.5 s,
        // both must have happened.
        host.RunFor(2.45f, 0.05f);
        Assert.False(v.VictoryScreen!.activeSelf);
        Assert.Equal(0, sounds.Count("great_job") + sounds.Count("well_done"));
        host.RunFor(0.1f, 0.05f);
        var stars = v.VictoryScreen!.GetComponentInChildren<VictoryStars>()!;
        Assert.Equal(gold, stars.Earned);
        Assert.Equal(gold, stars.stars.Count(s => !s.grayscale));
        // The count alone would accept any lit stars; this adds that they are the first ones in
        // the list.
        Assert.All(stars.stars.Take(gold), s => Assert.False(s.grayscale));
        // The title is spoken as the card shows it.
        Assert.Equal(title, v.VictoryScreen.transform.Find("Card/Title")!.GetComponent<Text>()!.text);
        Assert.Equal(1, sounds.Count(gold == 3 ? "great_job" : "well_done"));
        // The other voice must stay silent, so a card that played both would fail.
        Assert.Equal(0, sounds.Count(gold == 3 ? "well_done" : "great_job"));
    }

    [Fact]
    public void TheDefeatCardSpeaksItsTitle()
    {
        using var host = EngineHost.CreateHeadless();
        var v = Scene(host, Game.TapColors, 1);
        DontDestroy(LocalizedAudios.Create());
        var sounds = ((HeadlessBackend)host.Backend).Recorder!;
        v.LoadDefeatInSeconds(0.5f);
        // Defeat has no extra two seconds: the card is due at 0.5 s, and the two runs stop at 0.45
        // s and 0.55 s.
        host.RunFor(0.45f, 0.05f);
        Assert.Equal(0, sounds.Count("try_again"));
        host.RunFor(0.1f, 0.05f);
        Assert.True(v.DefeatScreen!.activeSelf);
        Assert.Equal(1, sounds.Count("try_again"));
    }

    private static void DontDestroy(Behaviour b) => EngineObject.DontDestroyOnLoad(b.gameObject);

    [Fact]
    public void ABalloonOverTheVictoryCardTakesTheTap()
    {
        using var host = EngineHost.CreateHeadless();
        var v = Scene(host, Game.TapColors, 1);
        v.LoadVictoryInSeconds(0f);
        // With no delay the card opens at 2 s, so the first balloon has just been made.
        host.RunFor(2.2f, 0.05f);
        var balloon = v.zonaGlobos!.GetComponentInChildren<BallonScript>()!;
        ((RectTransform)balloon.transform).anchoredPosition = new System.Numerics.Vector2(0, -300); // over the card
        balloon.stop = true; // hold it still under the finger
        host.Step();
        // Released before the tap, so that stop being true afterwards can only come from the tap.
        // It also shows that the balloon, and not the card beneath it, took the touch.
        balloon.stop = false;
        Mindsprout.Tests.UI.UiKit.Tap(host, Mindsprout.Tests.UI.UiKit.Center(balloon.globo!));
        Assert.True(balloon.stop);
        host.RunFor(1f, 0.05f);
        Assert.True(balloon == null);
    }

    [Fact]
    public void TheDefeatCardEncouragesInTheCurrentLanguage()
    {
        using var host = EngineHost.CreateHeadless();
        var v = Scene(host, Game.CorrectSide, 0);
        // The language changes after the cards have been built, so their texts must follow the
        // language in force when the card is shown.
        Localization.Instance!.SetLanguage(SystemLanguage.Spanish);
        v.LoadDefeatInSeconds(0f);
        host.RunFrames(2);
        Assert.True(v.DefeatScreen!.activeSelf);
        // Balloons belong to victory; a defeat leaves their area hidden.
        Assert.False(v.zonaGlobos!.activeSelf);
        Assert.Equal("¡Otra vez!", v.DefeatScreen.transform.Find("Card/Title")!.GetComponent<Text>()!.text);
        Assert.Equal("Nivel 1", LevelText(v.DefeatScreen));
    }
}
