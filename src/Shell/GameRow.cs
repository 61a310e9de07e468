namespace Mindsprout.Shell;

/// <summary>
/// Everything the app knows about one game: its scene, its card on the menu, how its progress is counted and how
/// its scene is built. The menu, the launcher, the catalogue and the scene list all read these rows.
/// </summary>
/// <param name="Game">The game; its value is part of the stored-level key.</param>
/// <param name="Scene">The name of the scene the game is played in (also the name the launcher loads).</param>
/// <param name="Category">The skill category whose menu row the game's card sits in.</param>
/// <param name="Icon">Resource path of the card's picture, for example "Pictures/Animals/owl".</param>
/// <param name="Build">Builds the game's scene; null while the game is not built, so its card says "Coming soon!".</param>
/// <param name="Levels">Resource name of the game's level table ("CS_Levels"); null for a game without one.</param>
/// <param name="Procedural">Every level is generated from its number, so a defeat may lower the stored level.</param>
/// <param name="CountsToTotal">The game counts toward its category's progress; off for the free-play games.</param>
/// <param name="MaxLevel">The level count the game's progress is measured against.</param>
/// <param name="InUse">The catalogue record's in-use flag.</param>
public sealed record GameRow(
    Game Game,
    string Scene,
    Category Category,
    string Icon,
    Action? Build = null,
    string? Levels = null,
    bool Procedural = false,
    bool CountsToTotal = true,
    int MaxLevel = 30,
    bool InUse = true)
{
    /// <summary>The text code of the game's name on its card ("GAME_" followed by the game's name).</summary>
    public string NameCode => "GAME_" + Game;
}
