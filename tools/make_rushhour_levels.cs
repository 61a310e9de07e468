// Writes RushHour's level table, resources/RH_Levels.csv, with the game's own level maker
// (src/Games/RushHour/RH_LevelMaker.cs), and proves every row with the game's solver. Run it from the repository's
// root: tools/make_rushhour_levels.sh. The tests solve every shipped row again.
#:project ../src/Engine/Engine.csproj
#:project ../src/Games/Games.csproj
using Mindsprout.Games.RushHour;

string file = args.Length > 0 ? args[0] : "resources/RH_Levels.csv";
var levels = new List<RH_Piece[]>();
for (int level = 0; level < RH_LevelMaker.Levels; level++)
{
    var pieces = RH_LevelMaker.Make(level);
    if (pieces == null)
    {
        Console.Error.WriteLine($"Level {level + 1}: no board {RH_LevelMaker.Moves(level)} slides from the exit");
        return 1;
    }
    var problems = RH_Board.Problems(pieces);
    var solution = RH_Solver.Solve(pieces);
    if (problems.Count > 0 || solution == null || solution.Moves != RH_LevelMaker.Moves(level))
    {
        Console.Error.WriteLine($"Level {level + 1}: {string.Join("; ", problems)} solved in {solution?.Moves}");
        return 1;
    }
    Console.WriteLine($"Level {level + 1}: {pieces.Length} pieces, {solution.Moves} slides");
    levels.Add(pieces);
}
File.WriteAllText(file, RH_LevelMaker.Table(levels));
Console.WriteLine($"{levels.Count} levels written to {file}");
return 0;
