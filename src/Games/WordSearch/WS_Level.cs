using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.WordSearch.WS_Dictionaries;

namespace Mindsprout.Games.WordSearch;

/// <summary>One WordSearch level: its grid's difficulty and the seconds a word is worth; and, once it is played, its list, directions and letters.</summary>
public sealed class WS_Level : LevelRecord
{
    public WS_Difficulty difficulty_;
    /// <summary>Multiplied by the hidden words into the level's time, which nothing ends the level on.</summary>
    public int timePerWord_;

    /// <summary>The word list the level is played from.</summary>
    public WS_Dictionary? dictionary_;
    public WS_WordDirections wordDirections_;
    /// <summary>The letter cells on screen [row, column].</summary>
    public WordSearchLetter?[,] letters_ = new WordSearchLetter?[0, 0];

    public WS_Level(string code, WS_Difficulty difficulty, int timePerWord, LevelStatus status, int score) : base(code, status, score)
    {
        difficulty_ = difficulty;
        timePerWord_ = timePerWord;
    }
}
