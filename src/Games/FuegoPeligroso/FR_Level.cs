using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>One FuegoPeligroso level: how many numbers to touch in order and how many fireballs bounce around.</summary>
public sealed class FR_Level : LevelRecord
{
    /// <summary>Numbers to collect, 1 to numItems_.</summary>
    public int numItems_;
    /// <summary>Fireballs.</summary>
    public int numLlamas_;
    /// <summary>Kept with the row; play does not use it.</summary>
    public float timePorItem_;
    /// <summary>Never filled: the fireballs' speed factor is always 1.</summary>
    public float velocidadLlamas_;

    public FR_Level(string code, int numItems, int numLlamas, float timePorItem, LevelStatus status, int score) : base(code, status, score)
    {
        numItems_ = numItems;
        numLlamas_ = numLlamas;
        timePorItem_ = timePorItem;
    }
}
