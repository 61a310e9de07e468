/*
 * Pins down the games catalogue against tables written out by hand: one record and one scene per
 * game, the scene names, the flags and the categories. The data is made in code by CreateDefault,
 * so no engine host is needed. A change to the catalogue has to be made in these tables too.
 */
using Mindsprout.Shell;

namespace Mindsprout.Tests.Shell;

public class CatalogueTests
{
    [Fact]
    public void EveryGameHasExactlyOneRecordAndAScene()
    {
        var data = GamesData.CreateDefault();
        Assert.Equal(30, data.gamesData.Count);
        var scenes = new HashSet<string>();
        foreach (Game g in Enum.GetValues<Game>())
        {
            // Together with the total of 30, this rules out both a missing game and a doubled one.
            Assert.Single(data.gamesData, r => r.GameName == g);
            Assert.Equal(30, data.Find(g)!.MaxLevelNUM);
            // Add returns false for a name already in the set, so two games can't share a scene.
            Assert.True(scenes.Add(GameScenes.SceneOf(g)), $"{g} shares its scene name");
        }
        // A value without a scene gives an empty string instead of an exception.
        Assert.Equal("", GameScenes.SceneOf((Game)30));
    }

    /// <summary>
    /// Scene names can't be derived from the enum: FindIntruder is FindTheIntruder and Conecta4 is
    /// JuegoConecta4, while CorrectSide is the same in both.
    /// </summary>
    [Theory]
    [InlineData(Game.CorrectSide, "CorrectSide")]
    [InlineData(Game.FindIntruder, "FindTheIntruder")]
    [InlineData(Game.Conecta4, "JuegoConecta4")]
    [InlineData(Game.PairOfCards, "PairsOfCards")]
    [InlineData(Game.TowerOfColors, "TorreColores")]
    [InlineData(Game.FreeDraw, "PaintGame")]
    public void ScenesGoByTheirOwnNames(Game game, string scene) => Assert.Equal(scene, GameScenes.SceneOf(game));

    [Fact]
    public void FreePlayIsNotCountedAndGeneratedGamesAdapt()
    {
        var data = GamesData.CreateDefault();
        // Checked for each record in both directions: the two free-play games must be left out of
        // the total, and the other 28 must count.
        foreach (var r in data.gamesData)
            Assert.Equal(r.GameName is not (Game.FreeDraw or Game.MusicTiles), r.countToTotal);
        foreach (var g in new[] { Game.WhackAMole, Game.TowerOfColors, Game.Imposter, Game.Laberinto })
            Assert.True(data.Find(g)!.isProcedural);
        Assert.False(data.Find(Game.TapColors)!.isProcedural);
    }

    /// <summary>
    /// Ten sample games, with at least one for each category named here.
    /// </summary>
    [Theory]
    [InlineData(Game.TapColors, Category.Memory)]
    [InlineData(Game.PairOfCards, Category.Memory)]
    [InlineData(Game.RushHour, Category.Reasoning)]
    [InlineData(Game.WordsAndColors, Category.Flexible)]
    [InlineData(Game.CorrectSide, Category.Focus)]
    [InlineData(Game.FuegoPeligr, Category.Coordination)]
    [InlineData(Game.MusicTiles, Category.Creativity)]
    [InlineData(Game.FreeDraw, Category.Creativity)]
    [InlineData(Game.Domino, Category.Strategy)]
    [InlineData(Game.TetrisTangram, Category.Visuospatial)]
    public void GamesSitInTheirCategories(Game game, Category category) =>
        Assert.Equal(category, GamesData.CreateDefault().Find(game)!.category);
}
