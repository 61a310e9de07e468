using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Sprout;

namespace Mindsprout.Games.WordSearch;

/// <summary>Reads every word list in "WordSearchDictionaries" when its object is created.</summary>
public sealed class WS_DictionaryLoader : Behaviour
{
    /// <summary>The resource folder of the word lists, one file per language.</summary>
    public const string Folder = "WordSearchDictionaries";

    /// <summary>Shortest word kept.</summary>
    public int minWordLength = 5;
    /// <summary>Longest word kept; 0 or less keeps every length.</summary>
    public int maxWordLength = 12;
    public List<WS_Dictionary> dictionaries_ = new();

    protected override void Awake()
    {
        var files = Resources.LoadAll<TextAsset>(Folder);
        if (files.Length == 0) Debug.LogError($"[WS_DictionaryLoader] No word list in {Folder}");
        foreach (var file in files) Add(new WS_Dictionary(file, minWordLength, maxWordLength));
    }

    /// <summary>Keeps a list that can serve a level; one that cannot is reported, naming the file, and left out.</summary>
    public void Add(WS_Dictionary dictionary)
    {
        if (!dictionary.IsUsable)
        {
            Debug.LogError($"[WS_DictionaryLoader] {Folder}/{dictionary.FileName} {dictionary.Problem}; the list is left out");
            return;
        }
        dictionaries_.Add(dictionary);
    }
}
