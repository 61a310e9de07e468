using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Shell;

namespace Mindsprout.Games;

/// <summary>
/// Every game of the app, one row each. The rows stand in the order the menu shows the cards (category by category,
/// left to right), so the catalogue, the menu's default order and the "game_position" of its analytics follow this
/// list as it reads. A game that is not built yet has no scene builder; building it means giving its row one.
/// </summary>
public static class GameList
{
    /// <summary>The app's rows, installed into the shell when the app starts.</summary>
    public static readonly IReadOnlyList<GameRow> Rows = new GameRow[]
    {
        new(Game.TapColors, "TapColors", Category.Memory, "Pictures/Objects/balloon"),
        new(Game.RiskyRoad, "RiskyRoad", Category.Memory, "Pictures/Animals/frog"),
        new(Game.PairOfCards, "PairsOfCards", Category.Memory, "Pictures/Fruits/cherries"),
        new(Game.FindNew, "FindTheNew", Category.Memory, "Pictures/Objects/gift"),
        new(Game.ColorMaster, "ColorMaster", Category.Reasoning, "Pictures/Objects/rainbow"),
        new(Game.RushHour, "RushHour", Category.Reasoning, "Pictures/Vehicles/taxi"),
        new(Game.Sumon, "Sumon", Category.Reasoning, "Pictures/Fruits/apple"),
        new(Game.LondonTower, "LondonTower", Category.Reasoning, "Pictures/Food/donut"),
        new(Game.IzdaDcha, "IzquierdaDerecha", Category.Flexible, "Pictures/Ui/arrow_left"),
        new(Game.WordsAndColors, "WordsAndColors", Category.Flexible, "Pictures/Objects/crayon"),
        new(Game.Imposter, "Imposter", Category.Flexible, "Pictures/Faces/think", Procedural: true),
        new(Game.FindIntruder, "FindTheIntruder", Category.Focus, "Pictures/Animals/owl", FI_Scene.Build, "FI_Levels"),
        new(Game.CorrectSide, "CorrectSide", Category.Focus, "Pictures/Ui/hand_point_right", CS_Scene.Build, "CS_Levels"),
        new(Game.WordSearch, "WordSearch", Category.Focus, "Pictures/Objects/book"),
        new(Game.WhackAMole, "WhackAMole", Category.Focus, "Pictures/Objects/hammer", Procedural: true),
        new(Game.CambioCarr, "CambioCarril", Category.Coordination, "Pictures/Vehicles/race_car", CL_Scene.Build, "CL_Levels"),
        new(Game.FuegoPeligr, "FuegoPeligroso", Category.Coordination, "Pictures/Nature/fire"),
        new(Game.CutTheRope, "CutTheRope", Category.Coordination, "Pictures/Food/candy"),
        new(Game.StarLine, "StarLine", Category.Coordination, "Pictures/Objects/star"),
        new(Game.MusicTiles, "MusicTiles", Category.Creativity, "Pictures/Objects/piano", CountsToTotal: false),
        new(Game.DrawGame, "DrawGame", Category.Creativity, "Pictures/Objects/pencil"),
        new(Game.FreeDraw, "PaintGame", Category.Creativity, "Pictures/Objects/paint", CountsToTotal: false),
        new(Game.Conecta4, "JuegoConecta4", Category.Strategy, "Pictures/Objects/ball"),
        new(Game.FillTheLine, "FillTheLine", Category.Strategy, "Pictures/Objects/kite"),
        new(Game.Domino, "Domino", Category.Strategy, "Pictures/Animals/ladybug"),
        new(Game.TowerOfColors, "TorreColores", Category.Strategy, "Pictures/Food/cake", Procedural: true),
        new(Game.Symmetry, "Symmetry", Category.Visuospatial, "Pictures/Animals/butterfly"),
        new(Game.TetrisTangram, "TetrisTangram", Category.Visuospatial, "Pictures/Objects/puzzle"),
        new(Game.MazePaint, "MazePaint", Category.Visuospatial, "Pictures/Objects/brush"),
        new(Game.Laberinto, "Laberinto", Category.Visuospatial, "Pictures/Animals/mouse", Procedural: true),
    };
}
