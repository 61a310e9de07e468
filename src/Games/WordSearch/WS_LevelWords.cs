using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Sprout;

namespace Mindsprout.Games.WordSearch;

/// <summary>
/// Picks a level's word list and words: a subject of the child's language with enough words for the grid, else
/// one of the English list, else the largest subject there is. Every step is bounded by the number of subjects.
/// </summary>
public static class WS_LevelWords
{
    /// <summary>Words a subject must have, shorter than the grid's side, to make a level.</summary>
    public const int MinimumWords = 10;

    /// <summary>The list of a language: the first loaded one, or null.</summary>
    public static WS_Dictionary? Find(IReadOnlyList<WS_Dictionary> dictionaries, SystemLanguage language)
    {
        foreach (var d in dictionaries)
            if (d.language_ == language) return d;
        return null;
    }

    /// <summary>The list the level's letters come from and the words to hide (each once, all shorter than the grid's side).</summary>
    public static (WS_Dictionary? dictionary, List<WS_Word> words) Choose(IReadOnlyList<WS_Dictionary> dictionaries,
        SystemLanguage language, WS_Difficulty difficulty, RandomSource random)
    {
        const string where = "[WS_GameManager.InitGame]";
        int side = (int)difficulty;
        var own = Find(dictionaries, language);
        if (own != null)
        {
            var words = own.GetWordsOfFittingSubject(difficulty, MinimumWords, random);
            if (words != null) return (own, words);
        }
        var english = language == SystemLanguage.English ? null : Find(dictionaries, SystemLanguage.English);
        if (english != null)
        {
            Debug.LogWarning(own == null
                ? $"{where} No word list for {language}; the level is played in English"
                : $"{where} No {language} subject has {MinimumWords} words shorter than {side} letters; the level is played in English");
            var words = english.GetWordsOfFittingSubject(difficulty, MinimumWords, random);
            if (words != null) return (english, words);
        }
        var fallback = own ?? english ?? (dictionaries.Count > 0 ? dictionaries[0] : null);
        Debug.LogError(fallback == null
            ? $"{where} No word list is loaded; the grid has no words"
            : $"{where} No subject of any list has {MinimumWords} words shorter than {side} letters; the largest {fallback.language_} subject is played");
        return (fallback, fallback?.GetWordsOfLargestSubject(difficulty) ?? new List<WS_Word>());
    }
}
