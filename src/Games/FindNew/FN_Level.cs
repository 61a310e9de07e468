using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FindNew;

/// <summary>One FindNew level: the cards dealt for play, the pictures shown to remember and for how long.</summary>
public sealed class FN_Level : LevelRecord
{
    public int cardAmount_, shownCards_, showTime_;
    /// <summary>Grid columns of the play cards (from the layout table).</summary>
    public int cols_;

    public FN_Level(string code, int cardAmount, int shownCards, int showTime, LevelStatus status, int score)
        : base(code, status, score)
    {
        cardAmount_ = cardAmount;
        shownCards_ = shownCards;
        showTime_ = showTime;
        cols_ = GetColumnAmount(cardAmount);
    }

    /// <summary>The new pictures to find in each sequence.</summary>
    public int NewCards => cardAmount_ - shownCards_;

    /// <summary>The grid's column count for a number of cards (the layout table; the count itself when it has no row).</summary>
    public static int GetColumnAmount(int cardAmount) => FN_CellResizer.Row(cardAmount).Columns;
}
