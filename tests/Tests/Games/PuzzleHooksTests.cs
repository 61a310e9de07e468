/*
 * Exercises helpers that the puzzle games share, each test building only what it needs. The
 * shuffle runs on plain lists, the level and home button tests open a ZZ scene with its manager,
 * and the animator test puts a bare object on a headless host. Results are read through statics
 * such as PlayerPrefs and SceneManager, so a host must be open before they are used.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Mindsprout.Tests.Games.ZZ;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games;

/// <summary>The shared pieces the puzzle games stand on: the forward shuffle, storing a level, the home button, the raised-while animator.</summary>
public class PuzzleHooksTests
{
    [Fact]
    public void TheForwardShuffleSwapsEachPlaceWithOneAtOrAfterIt()
    {
        var list = Enumerable.Range(0, 9).ToList();
        new RandomSource(new Random(17)).ShuffleForward(list);
        // The same pass written out over the same generator.
        var expected = Enumerable.Range(0, 9).ToArray();
        var r = new Random(17);
        for (int i = 0; i < expected.Length; i++)
        {
            // Seed, order and bounds of the draws must all match the shuffle's: place 0 draws from
            // 9 values, place 7 from 2, and place 8 from 1, which swaps it with itself.
            int k = i + r.Next(expected.Length - i);
            (expected[i], expected[k]) = (expected[k], expected[i]);
        }
        Assert.Equal(expected, list);
        var one = new List<int> { 5 };
        new RandomSource(1).ShuffleForward(one);
        Assert.Equal(new[] { 5 }, one);
    }

    [Theory]
    [InlineData(4, 2, 4)]   // a lower level is not stored over a higher one
    [InlineData(2, 6, 6)]
    public void SavingALevelKeepsTheHigherOne(int stored, int saved, int kept)
    {
        var (host, m) = ZZ_Scene.Open(stored, tutorialSeen: true);
        using (host)
        {
            var app = BRV_GameManager.Instance!;
            // Set before saving, so the app's current game is the one whose key is read below.
            app.currentGame = Game.CorrectSide;
            m.Context.SaveLevel(saved);
            Assert.Equal(kept, PlayerPrefs.GetInt("game" + (int)Game.CorrectSide));
        }
    }

    [Fact]
    public void TheHomeButtonOfALevelGameDoesWhatItsBackKeyDoes()
    {
        // The back key is set to lead to the menu, so the home button has to end there too.
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true, ZZ_GameManager.Defaults with { BackKey = BackKeyForm.Menu });
        using (host)
        {
            host.RunFor(1f);
            m.PressHomeButton();
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
        }
    }

    [Fact]
    public void ARaisedWhileAnimatorHoldsItsStateAsLongAsTheBool()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Tile", null, ui: true);
        UiBuilder.Stretch(go.transform, "Face");
        var a = go.AddComponent<Animator>();
        LevelAnimations.AddRaisedWhile(a, "Face", "selected", 1.2f, 1.1f);
        var face = go.transform.Find("Face")!;
        host.RunFor(0.3f);
        Assert.Equal(1f, face.localScale.X, 2);
        a.SetBool("selected", true);
        // Half a second lets the scale settle: it must rest at 1.1, not at 1.2, while the bool
        // stays up.
        host.RunFor(0.5f);
        Assert.Equal(1.1f, face.localScale.X, 2);
        a.SetBool("selected", false);
        host.RunFor(0.5f);
        Assert.Equal(1f, face.localScale.X, 2);
    }
}
