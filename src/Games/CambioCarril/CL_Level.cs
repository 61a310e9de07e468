using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.CambioCarril;

/// <summary>One CambioCarril level: coins and obstacles of both halves together, and the speed factor.</summary>
public sealed class CL_Level : LevelRecord
{
    /// <summary>Coins of the level; each half gets half of them (whole division), and the target is as many.</summary>
    public int numRecoger_;
    /// <summary>Obstacles of the level; each half gets half of them.</summary>
    public int numObstaculos_;
    public float velocidad_;
    /// <summary>Kept with the row; play does not use it.</summary>
    public bool diferentesElementos_;
    /// <summary>Kept with the row; play does not use it.</summary>
    public int numFormasDiferentes_;

    public CL_Level(string code, int numRecoger, int numObstaculos, bool diferentesElementos, float velocidad,
        int numFormasDiferentes, LevelStatus status, int score) : base(code, status, score)
    {
        numRecoger_ = numRecoger;
        numObstaculos_ = numObstaculos;
        diferentesElementos_ = diferentesElementos;
        velocidad_ = velocidad;
        numFormasDiferentes_ = numFormasDiferentes;
    }

    /// <summary>Coins placed on each half.</summary>
    public int CoinsPerHalf => numRecoger_ / 2;

    /// <summary>Obstacles placed on each half.</summary>
    public int ObstaclesPerHalf => numObstaculos_ / 2;

    /// <summary>The coin count that wins the level.</summary>
    public int Target => numRecoger_ / 2;
}
