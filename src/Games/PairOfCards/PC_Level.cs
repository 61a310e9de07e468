using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.PairOfCards;

/// <summary>One PairOfCards level: the cards of each deal, the time the scoring expects, the seconds on show, the grid, the grey look.</summary>
public sealed class PC_Level : LevelRecord
{
    public int cardAmount_, minTime_, showTime_, rows_, cols_;
    /// <summary>The picture family: always <see cref="PC_Families.Comida"/>, whatever the table says.</summary>
    public PC_Families family_;
    /// <summary>The pictures are drawn in grey.</summary>
    public bool BW_;

    public PC_Level(string code, int cardAmount, int minTime, int showTime, int rows, int cols, PC_Families family, bool BW,
        LevelStatus status, int score) : base(code, status, score)
    {
        cardAmount_ = cardAmount;
        minTime_ = minTime;
        showTime_ = showTime;
        rows_ = rows;
        cols_ = cols;
        // The family read from the table is dropped: every level plays the food pictures.
        family_ = PC_Families.Comida;
        BW_ = BW;
    }

    /// <summary>The pairs of each deal.</summary>
    public int Pairs => cardAmount_ / 2;
}
