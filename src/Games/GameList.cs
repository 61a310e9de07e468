using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.ColorMaster;
using Mindsprout.Games.Conecta4;
using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.CutTheRope;
using Mindsprout.Games.Domino;
using Mindsprout.Games.DrawDotGame;
using Mindsprout.Games.FillTheLine;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Games.FindNew;
using Mindsprout.Games.FuegoPeligroso;
using Mindsprout.Games.Imposter;
using Mindsprout.Games.IzdaDcha;
using Mindsprout.Games.Laberinto;
using Mindsprout.Games.LondonTower;
using Mindsprout.Games.MazePaint;
using Mindsprout.Games.MusicTiles;
using Mindsprout.Games.PairOfCards;
using Mindsprout.Games.RiskyRoad;
using Mindsprout.Games.RushHour;
using Mindsprout.Games.StarLine;
using Mindsprout.Games.Sumon;
using Mindsprout.Games.Symmetry;
using Mindsprout.Games.TetrisTangram;
using Mindsprout.Games.TowerOfColors;
using Mindsprout.Games.WhackAMole;
using Mindsprout.Games.WordSearch;
using Mindsprout.Games.WordsAndColors;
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
        new(Game.TapColors, "TapColors", Category.Memory, "Pictures/Games/TapColors"),
        new(Game.RiskyRoad, "RiskyRoad", Category.Memory, "Pictures/Games/RiskyRoad", RR_Scene.Build, "RR_Levels"),
        new(Game.PairOfCards, "PairsOfCards", Category.Memory, "Pictures/Games/PairOfCards", PC_Scene.Build, "PC_Levels"),
        new(Game.FindNew, "FindTheNew", Category.Memory, "Pictures/Games/FindNew", FN_Scene.Build, "FN_Levels"),
        new(Game.ColorMaster, "ColorMaster", Category.Reasoning, "Pictures/Games/ColorMaster", MM_Scene.Build, "MM_Levels"),
        new(Game.RushHour, "RushHour", Category.Reasoning, "Pictures/Games/RushHour", RH_Scene.Build, "RH_Levels"),
        new(Game.Sumon, "Sumon", Category.Reasoning, "Pictures/Games/Sumon", SU_Scene.Build, "SU_Levels"),
        new(Game.LondonTower, "LondonTower", Category.Reasoning, "Pictures/Games/LondonTower", LT_Scene.Build, "LT_Levels"),
        new(Game.IzdaDcha, "IzquierdaDerecha", Category.Flexible, "Pictures/Games/IzdaDcha", LR_Scene.Build, "LR_Levels"),
        new(Game.WordsAndColors, "WordsAndColors", Category.Flexible, "Pictures/Games/WordsAndColors", WC_Scene.Build, "WC_Levels"),
        new(Game.Imposter, "Imposter", Category.Flexible, "Pictures/Games/Imposter", DI_Scene.Build, Procedural: true),
        new(Game.FindIntruder, "FindTheIntruder", Category.Focus, "Pictures/Games/FindIntruder", FI_Scene.Build, "FI_Levels"),
        new(Game.CorrectSide, "CorrectSide", Category.Focus, "Pictures/Games/CorrectSide", CS_Scene.Build, "CS_Levels"),
        new(Game.WordSearch, "WordSearch", Category.Focus, "Pictures/Games/WordSearch", WS_Scene.Build, "WS_Levels"),
        new(Game.WhackAMole, "WhackAMole", Category.Focus, "Pictures/Games/WhackAMole", WH_Scene.Build, Procedural: true),
        new(Game.CambioCarr, "CambioCarril", Category.Coordination, "Pictures/Games/CambioCarr", CL_Scene.Build, "CL_Levels"),
        new(Game.FuegoPeligr, "FuegoPeligroso", Category.Coordination, "Pictures/Games/FuegoPeligr", FR_Scene.Build, "FR_Levels"),
        new(Game.CutTheRope, "CutTheRope", Category.Coordination, "Pictures/Games/CutTheRope", CR_Scene.Build),
        new(Game.StarLine, "StarLine", Category.Coordination, "Pictures/Games/StarLine", SL_Scene.Build),
        new(Game.MusicTiles, "MusicTiles", Category.Creativity, "Pictures/Games/MusicTiles", MT_Scene.Build, CountsToTotal: false),
        new(Game.DrawGame, "DrawGame", Category.Creativity, "Pictures/Games/DrawGame", DrawGameScene.Build),
        new(Game.FreeDraw, "PaintGame", Category.Creativity, "Pictures/Games/FreeDraw", CountsToTotal: false),
        new(Game.Conecta4, Ctrl_Game.Escena, Category.Strategy, "Pictures/Games/Conecta4", C4_Scene.Build),
        new(Game.FillTheLine, "FillTheLine", Category.Strategy, "Pictures/Games/FillTheLine", FL_Scene.Build, "FL_Levels"),
        new(Game.Domino, "Domino", Category.Strategy, "Pictures/Games/Domino", DM_Scene.Build),
        new(Game.TowerOfColors, "TorreColores", Category.Strategy, "Pictures/Games/TowerOfColors", CT_Scene.Build, Procedural: true),
        new(Game.Symmetry, "Symmetry", Category.Visuospatial, "Pictures/Games/Symmetry", SY_Scene.Build, "SY_Levels"),
        new(Game.TetrisTangram, "TetrisTangram", Category.Visuospatial, "Pictures/Games/TetrisTangram", TT_Scene.Build, "TT_Levels"),
        new(Game.MazePaint, "MazePaint", Category.Visuospatial, "Pictures/Games/MazePaint", PM_Scene.Build),
        new(Game.Laberinto, "Laberinto", Category.Visuospatial, "Pictures/Games/Laberinto", LB_Scene.Build, Procedural: true),
    };
}
