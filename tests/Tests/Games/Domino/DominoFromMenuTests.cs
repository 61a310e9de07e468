using Mindsprout.Games.Domino;
using Mindsprout.Games.Domino.Tiles;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>Whole rounds against the computer, from the menu's card to the hand-off and back, on seeded deals.</summary>
public class DominoFromMenuTests
{
    /// <summary>
    /// Plays the child's side with taps and drags until the round has ended: draws while the boneyard is open, else
    /// lays a fitting tile, the one with the most dots (or the fewest, to play badly). Returns the number of tiles laid.
    /// </summary>
    internal static int PlayRound(EngineHost host, DM_Manager m, bool greedy)
    {
        int laid = 0;
        var window = m.remainingPiecesWindow!;
        for (int guard = 0; guard < 20000 && !m.RoundEnded; guard++)
        {
            if (window.gameObject.activeSelf && window.CG!.alpha >= 1 && window.CG.interactable)
            {
                var next = m.remainingPieces_.First(p => !p.alreadyUsed);
                MenuRun.TapAt(host, ((RectTransform)next.transform).ScreenCenter);
                continue;
            }
            if (!m.interactable_)
            {
                host.Step(1 / 60f);
                continue;
            }
            host.RunFrames(2); // the hand's layout catches up with a drawn tile
            var fitting = m.MyPieces.Where(p => m.pieceStructure.WherePlace(p.values_) != Branch.NONE).ToList();
            var tile = greedy ? fitting.MaxBy(p => p.values_[0] + p.values_[1])! : fitting.MinBy(p => p.values_[0] + p.values_[1])!;
            var at = ((RectTransform)tile.transform).ScreenCenter;
            var s = m.pieceStructure;
            if (s.WherePlace(tile.values_) == Branch.BOTH && s.branches[0].Count + s.branches[1].Count > 0)
            {
                // A tap would only bring it back: drag it over the board.
                var over = ((RectTransform)m.CC!.piecesAreaRT!).ScreenCenter;
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, at));
                host.Step(1 / 60f);
                for (int i = 1; i <= 12; i++)
                {
                    host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, System.Numerics.Vector2.Lerp(at, over, i / 12f)));
                    host.Step(1 / 60f);
                }
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, over));
                host.Step(1 / 60f);
            }
            else MenuRun.TapAt(host, at);
            laid++;
        }
        return laid;
    }

    [Theory]
    // seed, the child's play -> the child wins (seed 1 ends blocked, with dots left in both hands)
    [InlineData(5, true, true)]
    [InlineData(1, false, false)]
    public void ARoundIsPlayedFromTheMenuToTheHandOff(int seed, bool greedy, bool win)
    {
        using var host = MenuRun.Boot();
        var app = BRV_GameManager.Instance!;
        // The card opens the scene; the deal's sources go in before its first frame deals.
        MenuRun.Tap(host, "MenuCanvas/MainMenu/Games/" + Game.Domino);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.SceneOf(Game.Domino), 5f));
        var m = DM_Manager.game_!;
        m.randomBytes = () => new ScriptedBytes(new Random(seed));
        m.Context.Random = new RandomSource(seed);
        host.RunFor(0.5f);
        // The first visit: the panel shows over the dealt round until its play button closes it.
        Assert.True(m.Tutorial!.activeSelf);
        MenuRun.Tap(host, "TutorialCanvas/Tutorial/Card/PlayButton");
        Assert.Equal(1, PlayerPrefs.GetInt("PP_TUTDOMI"));
        Assert.True(PlayRound(host, m, greedy) > 0);
        var (mine, theirs) = (m.myTotalScore, m.opponentTotalScore);
        Assert.Equal(win, mine >= theirs);
        // The totals are the dots left in the other side's hand, now shown face up.
        Assert.Equal(theirs, m.MyPieces.Sum(p => p.values_[0] + p.values_[1]));
        Assert.Equal(mine, m.OpponentsPieces.Sum(p => p.values_[0] + p.values_[1]));
        Assert.True(host.RunUntil(() => m.opponentsEndPiecesContainer!.GetComponent<CanvasGroup>()!.alpha >= 1, 1f));
        host.Step(1 / 60f);
        var victory = VictoryController.Instance!;
        Assert.True(victory.EndReported);
        Assert.Equal(win, victory.isVictory);
        Assert.Equal(win, m.victoryEffect!.activeSelf);
        Assert.Equal(!win, m.failEffect!.activeSelf);
        Assert.True(host.RunUntil(() => DM_Manager.game_ != null && DM_Manager.game_ != m, 20f), "the scene again");
        Assert.Equal(GameScenes.SceneOf(Game.Domino), SceneManager.GetActiveScene().name);
        Assert.Equal(win ? 1 : 0, PlayerPrefs.GetInt(app.KeyOf(Game.Domino)));
        // The new round is a fresh one: round 1, both totals 0.
        host.RunFor(0.5f);
        Assert.Equal("Round 1", DM_Manager.game_!.roundText!.text);
        Assert.Equal("AI Score: 0", DM_Manager.game_.opponentScoreText!.text);
        Assert.Equal("My Score: 0", DM_Manager.game_.myScoreText!.text);
    }
}
