using Mindsprout.Games.WordsAndColors;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>Help over WordsAndColors in each of its phases, closed each way: the next word always comes.</summary>
public class WordsAndColorsHelpTests
{
    // Phases: "word" (a word waits for its answer), "next" (a right answer, the next word a second away), "reveal"
    // (a wrong answer's reveal running), "reveal-end" (help opens in the very frame the reveal ends). Ways: "button"
    // the help and play buttons, "layer" the layer pair's help button and the back key, "back" the help button and
    // the back key.
    [Theory]
    [InlineData("word", "button")]
    [InlineData("word", "layer")]
    [InlineData("word", "back")]
    [InlineData("next", "button")]
    [InlineData("next", "back")]
    [InlineData("reveal", "button")]
    [InlineData("reveal", "back")]
    [InlineData("reveal-end", "button")]
    [InlineData("reveal-end", "back")]
    public void HelpHoldsThePhaseAndTheNextWordComesAfterItCloses(string phase, string way)
    {
        var (host, m) = WordsAndColorsTests.Open(0);
        using (host)
        {
            host.RunFor(0.3f);
            var buttons = WordsAndColorsTests.Buttons(m);
            if (phase == "next") buttons.Single(b => b.correctAnswer_).PressButton();
            if (phase.StartsWith("reveal", StringComparison.Ordinal)) buttons.First(b => !b.correctAnswer_).PressButton();
            if (phase == "reveal") host.RunFor(0.5f);
            if (phase == "reveal-end")
            {
                // Up to the frame before the reveal's last event; the opening frame passes it.
                host.RunFor(WC_Animations.RevealSeconds - 0.02f);
                Assert.Equal(WC_InGameStatus.Shaking, m.PlayState);
            }
            var state = m.PlayState;

            if (phase == "reveal-end")
            {
                // Opened from an Update, as a tap does: the rest of that frame, the reveal's end among it, runs on.
                new GameObject("Tap").AddComponent<HelpTap>().Open = way == "layer" ? m.PressTutorialButton : m.OpenTutorial;
                host.Step(0.05f);
                Assert.True(m.IsHelpOpen);
                Assert.Equal(WC_InGameStatus.Playing, m.PlayState);
            }
            else if (way == "layer") m.PressTutorialButton();
            else m.OpenTutorial();
            Assert.True(m.Tutorial!.activeSelf);
            Assert.Equal(WC_InGameStatus.TutorialOpened, m.inGameStatus_);
            host.Step(0.05f);
            host.RunFor(3f);
            Assert.Equal(1, m.sequenceIndex_);
            WordsAndColorsTests.Buttons(m).ForEach(b => b.PressButton());
            Assert.Equal(phase == "next" ? 1 : 0, m.hits_);

            if (way == "button") m.CloseTutorial();
            else GameSceneHost.Back(host);
            Assert.False(m.Tutorial.activeSelf);
            Assert.Equal(GameScenes.SceneOf(Game.WordsAndColors), SceneManager.GetActiveScene().name);
            if (phase == "word") Assert.Equal(state, m.inGameStatus_);
            Assert.True(host.RunUntil(() => m.sequenceIndex_ == 2 || phase == "word", 3f), "the next word comes");
            Assert.True(host.RunUntil(() => m.TakesPresses, 3f));
        }
    }

    private sealed class HelpTap : Behaviour
    {
        public Action? Open;

        protected override void Update()
        {
            var open = Open;
            Open = null;
            open?.Invoke();
        }
    }

    [Fact]
    public void WithTheTutorialUnseenTheBackKeyClosesItAndStartsTheLevel()
    {
        using var host = GameSceneHost.Open(Game.WordsAndColors, WC_Scene.Build, 0, tutorialKey: null);
        host.RunFor(0.5f);
        var m = WC_GameManager.Instance!;
        Assert.True(m.Tutorial!.activeSelf);
        Assert.Equal(-1, m.sequenceIndex_);
        GameSceneHost.Back(host);
        Assert.Equal(1, PlayerPrefs.GetInt("PP_WordsAndColorsTut"));
        Assert.False(m.Tutorial.activeSelf);
        Assert.Equal(1, m.sequenceIndex_);
        Assert.True(m.TakesPresses);
        GameSceneHost.Back(host);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
    }
}
