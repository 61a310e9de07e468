using Mindsprout.Shell;
using Nimbari.Texts;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>Goes over registry rows and says, one line each, what a game lacks.</summary>
internal static class GameRowChecker
{
    private static readonly string Root = ResourceStore.Locate(null) ?? throw new InvalidOperationException("No resources folder");

    /// <summary>
    /// Every game has one row and every scene one game; every card has its picture and its name in every language of
    /// the text table; a level table a row names exists; a built game's scene builds and runs headless without an
    /// error line. Runs scenes on hosts of its own, so no host may be running.
    /// </summary>
    public static List<string> Problems(IReadOnlyList<GameRow> rows, string? textTable = null)
    {
        var problems = new List<string>();
        foreach (var game in Enum.GetValues<Game>())
        {
            int n = rows.Count(r => r.Game == game);
            if (n != 1) problems.Add($"{game}: {n} rows");
        }
        foreach (var row in rows.Where(r => !Enum.IsDefined(r.Game))) problems.Add($"{(int)row.Game}: not a game");
        foreach (var shared in rows.GroupBy(r => r.Scene).Where(g => g.Count() > 1))
            problems.Add($"scene \"{shared.Key}\": {string.Join(", ", shared.Select(r => r.Game))}");

        var store = new ResourceStore(Root);
        var texts = new TextsContainer();
        texts.Merge(textTable ?? File.ReadAllText(Path.Combine(Root, "Texts.csv")));
        foreach (var row in rows.Where(r => Enum.IsDefined(r.Game)))
        {
            if (string.IsNullOrWhiteSpace(row.Scene)) problems.Add($"{row.Game}: no scene name");
            if (store.FindFile(row.Icon, typeof(Sprite)) == null) problems.Add($"{row.Game}: no picture {row.Icon}");
            foreach (var language in texts.GetLanguages())
                if (string.IsNullOrWhiteSpace(texts.Find(language, row.NameCode)))
                    problems.Add($"{row.Game}: no {language} text {row.NameCode}");
            if (row.Levels != null && store.FindFile(row.Levels, typeof(TextAsset)) == null)
                problems.Add($"{row.Game}: no level table {row.Levels}");
            if (row.Build != null)
                foreach (var error in SceneErrors(row)) problems.Add($"{row.Game}: its scene logged \"{error}\"");
        }
        return problems;
    }

    /// <summary>The error lines of the row's scene, built on a fresh headless host and run for its first seconds.</summary>
    private static List<string> SceneErrors(GameRow row)
    {
        using var log = Debug.Capture();
        using (var host = EngineHost.CreateHeadless())
        {
            SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
            SceneManager.AddToBuild(row.Scene, row.Build!);
            host.LoadSceneNow(row.Scene);
            host.RunFor(2f);
        }
        // An exception's line carries its stack trace; its first line names it.
        return log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text.Split('\n')[0].TrimEnd()).ToList();
    }
}
