namespace Mindsprout.Games.WordSearch.WS_Dictionaries;

/// <summary>A subject of a word list: its number, its name and where its words stand in the list.</summary>
public sealed class WS_Subject
{
    public int ID_;
    public string name_;
    /// <summary>Positions of the subject's words in the dictionary's word list, in file order.</summary>
    public List<int> indexes_;

    public WS_Subject(int id = 0, string name = "", List<int>? indexes = null)
    {
        ID_ = id;
        name_ = name;
        indexes_ = indexes ?? new List<int>();
    }
}
