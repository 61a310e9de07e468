// Writes MazePaint's level templates, resources/PM_Levels/LevelPM_0.txt to LevelPM_79.txt, with the game's own
// maker (src/Games/MazePaint/PM_LevelMaker.cs). Run it from the repository's root: tools/make_mazepaint_levels.sh.
// The tests check that the shipped files are what the maker makes, and that every one of them can be played through.
#:project ../src/Engine/Engine.csproj
#:project ../src/Games/Games.csproj
using Mindsprout.Games.MazePaint;

string folder = args.Length > 0 ? args[0] : "resources/PM_Levels";
Directory.CreateDirectory(folder);
for (int level = 0; level < PM_LevelMaker.Levels; level++)
{
    var template = PM_LevelMaker.Make(level);
    var problems = PM_Check.Problems(template);
    if (problems.Count > 0)
    {
        Console.Error.WriteLine($"Level {level}: {string.Join("; ", problems)}");
        return 1;
    }
    File.WriteAllText(Path.Combine(folder, $"LevelPM_{level}.txt"), template.ToText());
}
Console.WriteLine($"{PM_LevelMaker.Levels} templates written to {folder}");
return 0;
