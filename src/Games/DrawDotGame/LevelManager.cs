using System.Globalization;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>The levels solved at least once, kept in the preferences as their numbers joined by "_" ("3_4_7").</summary>
public static class LevelManager
{
    /// <summary>The preferences key of the solved list.</summary>
    public const string LEVELSOLVED_KEY = "LevelSolved";

    /// <summary>Whether the level's number is in the solved list.</summary>
    public static bool IsLevelSolved(int levelNumber)
    {
        string list = PlayerPrefs.GetString(LEVELSOLVED_KEY, "");
        if (string.IsNullOrEmpty(list)) return false;
        string n = levelNumber.ToString(CultureInfo.InvariantCulture);
        foreach (var piece in list.Split('_'))
            if (piece == n) return true;
        return false;
    }

    /// <summary>Adds the level's number to the solved list unless it is there already.</summary>
    public static void MarkLevelAsSolved(int level)
    {
        if (IsLevelSolved(level)) return;
        string list = PlayerPrefs.GetString(LEVELSOLVED_KEY, "");
        string n = level.ToString(CultureInfo.InvariantCulture);
        PlayerPrefs.SetString(LEVELSOLVED_KEY, string.IsNullOrEmpty(list) ? n : list + "_" + n);
        // Written at once: a win followed by the app being closed must not lose the level from the list.
        PlayerPrefs.Save();
    }
}
