// Writes StarLine's 300 level texts, resources/Package_{1..6}/level_{1..50}.txt, with the game's own level maker
// (src/Games/StarLine/SL_Generator.cs). Run by tools/make_starline_levels.sh; the tests check that the shipped texts
// are exactly what the maker makes.
#:project ../src/Games/Games.csproj
#:property PublishAot=false
using Mindsprout.Games.StarLine;

string root = args.Length > 0 ? args[0] : "resources";
for (int level = 0; level < SL_LevelText.Count; level++)
{
    string path = Path.Combine(root, SL_LevelText.ResourceName(level) + ".txt");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, SL_Generator.Text(level));
}
Console.WriteLine($"{SL_LevelText.Count} level texts written under {root}");
