namespace Mindsprout.Games.WhackAMole;

/// <summary>
/// One level of WhackAMole, made from its number alone: how many holes are used, how many moles and stumps weigh in
/// the draw of the next item, the hits that win, and the pauses and stay-up times, which shorten as the level grows.
/// </summary>
public sealed class WH_Level
{
    /// <summary>The holes of the field.</summary>
    public const int MaxHoles = 9;

    /// <summary>Weight of moles in the draw of the next item (the level ends at once below 1).</summary>
    public int numeroTotalTopos;
    /// <summary>Mole hits that win the level.</summary>
    public int numToposAcertar;
    /// <summary>Weight of stumps in the draw of the next item.</summary>
    public int numTocones;
    /// <summary>Share of stumps, 0.2 to 0.5.</summary>
    public float permisividad;
    /// <summary>Holes in use, 3 to 9.</summary>
    public int numAgujeros;
    public float tiempoEntreToposMax, tiempoEntreToposMin;
    public float tiempoElemPantallaMax, tiempoElemPantallaMin;

    /// <summary>The level of a (0-based) level number; every step is single precision, truncated toward zero.</summary>
    public static WH_Level Generate(int lvl)
    {
        float l = lvl;
        var level = new WH_Level { numAgujeros = Math.Min(lvl + 3, MaxHoles) };
        level.permisividad = 0.5f - 0.3f * Math.Clamp(l / 40f, 0f, 1f);
        level.numeroTotalTopos = (int)((l + 1f) * 1.5f / 40f * 110f + 20f);
        level.numToposAcertar = (int)((1f - level.permisividad) * level.numeroTotalTopos);
        level.numTocones = (int)(level.permisividad * level.numeroTotalTopos);
        float h = Math.Clamp(l / 10f, 0f, 1f), s = Math.Clamp(l / 15f, 0f, 1f);
        level.tiempoEntreToposMin = 1f - 0.5f * h;
        level.tiempoEntreToposMax = 1.5f - h;
        level.tiempoElemPantallaMin = 1f - 0.9f * s;
        level.tiempoElemPantallaMax = 2f - 1.9f * s;
        return level;
    }
}
