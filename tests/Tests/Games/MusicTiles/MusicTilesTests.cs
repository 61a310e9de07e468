/*
 * Plays the MusicTiles sequencer and checks its tempo, taps, beat order, sets of animals and way
 * back to the menu. The tempo test calls a static method; the other tests drive a scene, opened
 * directly through Open or, in the last one, reached from the menu by tapping objects by their
 * path. Game time moves when a test steps the host, so each wait is counted in game seconds. Tiles
 * ignore taps just after the scene opens, so tests that switch tiles on let some time run first.
 */
using System.Numerics;
using Mindsprout.Games.MusicTiles;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.MusicTiles;

/// <summary>MusicTiles' sequencer on its real scene: the tempo, the order of the steps and the pointer, the tiles' taps.</summary>
public class MusicTilesTests
{
    /// <summary>
    /// Opens the sequencer's scene alone, with no menu before it, and steps one frame so the
    /// manager has run once before a test reads it. The caller owns the host and must dispose it,
    /// which is why each test wraps it in a using block.
    /// </summary>
    private static (EngineHost host, MT_GameManager m) Open()
    {
        Debug.ConsoleEnabled = false;
        var host = GameSceneHost.Open(Game.MusicTiles, MT_Scene.Build, 0, null);
        host.Step();
        return (host, MT_GameManager.Instance!);
    }

    /// <summary>
    /// Both panels are laid out by column first: the panel's children are columns and a column's
    /// children are its tiles, from row 0. Swapping the two indexes would fetch another tile or run
    /// past the last child.
    /// </summary>
    private static MusicTile Tile(Transform panel, int column, int row) => panel.GetChild(column).GetChild(row).GetComponent<MusicTile>()!;

    /// <summary>
    /// The tempo falls in a straight line, 180 - 120 * value: 0.9 gives 180 - 108 = 72. Values
    /// below 0 count as 0 and values above 1 count as 1, while NaN gives 180, the same as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 180)]
    [InlineData(0.5f, 120)]
    [InlineData(0.9f, 72)]
    [InlineData(1f, 60)]
    [InlineData(-0.4f, 180)]
    [InlineData(3f, 60)]
    [InlineData(float.NaN, 180)]
    public void TheTempoRunsFrom180To60AcrossTheBarAndNeverLeavesThatRange(float value, int bpm) =>
        Assert.Equal(bpm, MT_GameManager.TempoOf(value));

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.French)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Portuguese)]
    public void TheScreenOpenedOnItsOwnShowsEveryTextTranslatedAndFitting(SystemLanguage language)
    {
        var (host, _) = Open();
        using (host)
        {
            Assert.NotNull(Nimbari.Localization.Instance);
            Nimbari.Localization.Instance!.SetLanguage(language);
            host.RunFrames(3);
            var problems = new List<string>();
            int looked = ScreenTexts.Check("the sequencer", problems);
            // The problems are joined into the failure message, so one run names each text at
            // fault. The count of texts looked at is checked too, since a check that found no
            // texts would otherwise pass.
            Assert.True(problems.Count == 0, string.Join("\n", problems));
            Assert.True(looked >= 2, $"{looked} texts looked at");
        }
    }

    [Fact]
    public void TheTilesCarryTheirNotesAndTakeNoTapForTheFirstFifthOfASecond()
    {
        var (host, m) = Open();
        using (host)
        {
            // Row 0 carries the highest note, 7, and the last row note 0, so the notes fall as the
            // row index grows. The drum rows run the other way, from 0 up.
            var notes = Enumerable.Range(0, MT_Scene.NoteRows).Select(r => Tile(m.panelTilesMusica!, 3, r).nota);
            Assert.Equal(new[] { 7, 6, 5, 4, 3, 2, 1, 0 }, notes);
            Assert.Equal(new[] { 0, 1 }, Enumerable.Range(0, MT_Scene.DrumRows).Select(r => Tile(m.panelTilesTambor!, 0, r).nota));
            var tile = Tile(m.panelTilesMusica!, 0, 0);
            // This tap comes within the first fifth of a second and must change nothing. The same
            // call after a further 0.25 s switches the tile on, and the next one switches it off,
            // with the sprite following each time.
            tile.SwapStatus();
            Assert.False(tile.activeB);
            host.RunFor(0.25f);
            tile.SwapStatus();
            Assert.True(tile.activeB);
            Assert.Same(tile.activeSp, tile.image!.sprite);
            tile.SwapStatus();
            Assert.False(tile.activeB);
            Assert.Same(tile.inactiveSp, tile.image.sprite);
        }
    }

    [Fact]
    public void PlaySoundsTheColumnsFromTheLastToTheFirstOneABeatApartWithThePointerOverTheOneJustSounded()
    {
        var (host, m) = Open();
        using (host)
        {
            host.RunFor(0.3f);
            m.scrollbar!.value = 0.5f; // 120 a minute: a beat every half second
            Assert.Equal(120, m.bpm);
            // Switches on one tile in each column, so that each beat has a note to sound.
            for (int c = 0; c < MT_Scene.Columns; c++) Tile(m.panelTilesMusica!, c, 0).SwapStatus();
            m.PlayPause();
            host.Step();
            Assert.True(m.notePointer!.gameObject.activeSelf);
            float X(int column) => m.panelTilesMusica!.GetChild(column).position.X;
            // Before the first beat the pointer already stands over column 7, where the sequence
            // begins.
            Assert.Equal(X(7), m.notePointer.position.X, 3);
            var order = new List<int>();
            var pointer = new List<int>();
            for (int beat = 0; beat < 10; beat++)
            {
                // The counter names the column that sounds next, so its value just before it
                // changes is the column this beat sounded. The wait of 0.6 s leaves 0.1 s over the
                // half-second beat.
                int before = m.counter;
                Assert.True(host.RunUntil(() => m.counter != before, 0.6f), $"beat {beat} came late");
                order.Add(before);
                // The pointer is read one frame after the counter moves. First throws if it is
                // over no column, so a pointer left between two columns fails here as well.
                host.Step();
                pointer.Add(Enumerable.Range(0, MT_Scene.Columns).First(c => MathF.Abs(X(c) - m.notePointer.position.X) < 0.01f));
            }
            Assert.Equal(new[] { 7, 6, 5, 4, 3, 2, 1, 0, 7, 6 }, order);
            // Over the column just sounded; after the first column it goes back over the last one, where the next step is.
            Assert.Equal(new[] { 7, 6, 5, 4, 3, 2, 1, 7, 7, 6 }, pointer);

            // Stop puts it back on the last column; play again starts there one beat later.
            m.PlayPause();
            Assert.Equal(7, m.counter);
            Assert.True(m.PlayButton!.activeSelf);
            m.PlayPause();
            host.Step();
            // One frame and 0.45 s stay short of the half-second beat, so the counter must still
            // be 7. The beat then has to come within another 0.1 s, which shows that play starts a
            // whole beat afresh.
            host.RunFor(0.45f);
            Assert.Equal(7, m.counter);
            Assert.True(host.RunUntil(() => m.counter == 6, 0.1f));
        }
    }

    [Theory]
    [InlineData(0, -1f)]   // the low hit on the left
    [InlineData(1, 1f)]    // the high hit on the right
    public void ATappedPercussionTileHasTheAnimalHitOnItsSide(int row, float side)
    {
        var (host, m) = Open();
        using (host)
        {
            host.RunFor(0.3f);
            // Play has not been pressed, so it is the tap itself that makes the animal hit: -1 for
            // row 0, 1 for row 1.
            Tile(m.panelTilesTambor!, 2, row).SwapStatus();
            Assert.Equal(side, m.percusionAnim!.animator!.GetFloat("LeftRight"));
        }
    }

    [Fact]
    public void TheArrowsCycleTheSetsAndTheirAnimals()
    {
        var (host, m) = Open();
        using (host)
        {
            var first = m.instrumentAnim;
            // Going left from set 0 wraps to the last set, and going right from there wraps back
            // to 0. The frame stepped in between comes before the children are counted, when the
            // new animal must be the one child left.
            m.CambioNotasIzda();
            host.Step();
            Assert.Equal(MT_Scene.InstrumentSets.Length - 1, m.currentInstrumento);
            Assert.NotSame(first, m.instrumentAnim);
            Assert.Equal(1, m.instrumentoAnimSpawn!.childCount);
            m.CambioNotasDcha();
            Assert.Equal(0, m.currentInstrumento);
            // Two presses must lead back to 0, so this relies on there being no more than two
            // percussion sets; with a third, the test needs another press.
            m.CambioPercDcha();
            m.CambioPercDcha();
            Assert.Equal(0, m.currentPercusion);
        }
    }

    [Fact]
    public void TheBackKeyLeavesForTheMenuWithOneInterstitialFlagged()
    {
        var (host, m) = Open();
        using (host)
        {
            m.PlayPause();
            host.RunFor(1f);
            GameSceneHost.Back(host);
            // The interstitial is flagged as soon as back is pressed, while the menu becomes the
            // active scene a frame later. The flag is read before that step, ahead of anything the
            // menu does with it.
            Assert.True(BRV_GameManager.Instance!.m_showInterstitial);
            host.Step();
            Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        }
    }

    [Fact]
    public void ATuneIsMadeAndPlayedFromTheMenuAndTheChildGoesBackToIt()
    {
        using var host = MenuRun.Boot();
        using var log = Debug.Capture();
        MenuRun.Tap(host, "MenuCanvas/MainMenu/Games/" + Game.MusicTiles);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == MT_GameManager.Scene, 5f));
        host.RunFor(0.5f);
        var m = MT_GameManager.Instance!;
        foreach (var (c, r) in new[] { (7, 0), (6, 2), (5, 4), (4, 7) })
            MenuRun.Tap(host, $"GameCanvas/Game/NotePanel/Column{c}/Tile{r}");
        MenuRun.Tap(host, "GameCanvas/Game/DrumPanel/Column7/Tile0");
        // Four note tiles and one drum tile were tapped, so exactly five may be on.
        Assert.Equal(5, FindTiles(m).Count(t => t.activeB));
        MenuRun.Tap(host, "GameCanvas/Game/PlayButton");
        Assert.True(m.playCounter);
        host.RunFor(3f);
        // The counter stands at 7 before the first beat and again after each full round of eight,
        // so another value shows that beats have passed.
        Assert.NotEqual(7, m.counter);
        MenuRun.Tap(host, "GameCanvas/Game/TopBar/HomeButton");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
        host.RunFor(1f);
        // The flag set on leaving is picked up once the menu runs, hence the extra second before
        // the log is read.
        Assert.Contains(log.Lines, l => l.Contains("Showing the interstitial a game left behind", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Flattens both panels, column by column, into one run of tiles, so that a count covers notes
    /// and drums together.
    /// </summary>
    private static IEnumerable<MusicTile> FindTiles(MT_GameManager m) =>
        new[] { m.panelTilesMusica!, m.panelTilesTambor! }.SelectMany(p => Enumerable.Range(0, p.childCount).Select(p.GetChild))
            .SelectMany(col => Enumerable.Range(0, col.childCount).Select(i => col.GetChild(i).GetComponent<MusicTile>()!));
}
