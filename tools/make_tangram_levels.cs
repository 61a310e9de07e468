// Writes TetrisTangram's level table, resources/TT_Levels.csv, with the game's own level maker
// (src/Games/TetrisTangram/TT_LevelMaker.cs), and checks every record as the game reads it. Run it from the
// repository's root: tools/make_tangram_levels.sh. The tests check the shipped table again.
#:project ../src/Engine/Engine.csproj
#:project ../src/Games/Games.csproj
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.TetrisTangram;

string file = args.Length > 0 ? args[0] : "resources/TT_Levels.csv";
for (int level = 0; level < TT_LevelMaker.Levels; level++)
{
    var record = TT_LevelMaker.Record(level);
    var row = new TT_Level((level + 1).ToString(), TT_LevelMaker.Size(level), TT_LevelMaker.Seconds(level), record, LevelStatus.Unlocked, 0);
    var problems = TT_Record.Problems(row, record, TT_Art.Palette.Length);
    if (problems.Count > 0)
    {
        Console.Error.WriteLine($"Level {level + 1}: {string.Join("; ", problems)}");
        return 1;
    }
    Console.WriteLine($"Level {level + 1}: {TT_LevelMaker.PictureOf(level).Name}, {row.size_} × {row.size_}, {row.pieces_.Length} pieces, {row.Cells} cells");
}
File.WriteAllText(file, TT_LevelMaker.Table());
Console.WriteLine($"{TT_LevelMaker.Levels} levels written to {file}");
return 0;
