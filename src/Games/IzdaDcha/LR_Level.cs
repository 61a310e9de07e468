using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>One IzdaDcha level: how many orders, how many kinds of order it draws from, its speed and its colour-change rate.</summary>
public sealed class LR_Level : LevelRecord
{
    public int numOrdenes_, numOrdenesDesbloqueadas_;
    /// <summary>Speed factor: the time to answer an order shrinks as it grows.</summary>
    public float velocidad_;
    /// <summary>How often the side colours are drawn anew; 0 or less draws them once per level.</summary>
    public float cambioColor_;

    public LR_Level(string code, int numOrdenes, int numOrdenesDesbloqueadas, float velocidad, float cambioColor,
        LevelStatus status, int score) : base(code, status, score)
    {
        numOrdenes_ = numOrdenes;
        numOrdenesDesbloqueadas_ = numOrdenesDesbloqueadas;
        velocidad_ = velocidad;
        cambioColor_ = cambioColor;
    }
}
