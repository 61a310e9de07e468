namespace Mindsprout.Games.WordSearch.WS_Dictionaries;

/// <summary>One word of a word list, as written (trimmed; letter case and accents kept), and its subject's name.</summary>
public sealed class WS_Word
{
    public string word_;
    public string subject_;

    public WS_Word(string word, string subject)
    {
        word_ = word;
        subject_ = subject;
    }

    public override string ToString() => word_;
}
