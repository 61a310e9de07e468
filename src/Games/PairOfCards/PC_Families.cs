namespace Mindsprout.Games.PairOfCards;

/// <summary>The picture families; each family's pictures are every picture under "PC_Cards/" and its name.</summary>
public enum PC_Families
{
    Animales = 0,
    Comida = 1,
    Flores = 2,
    Hogar = 3,
    Profesiones = 4,
    Transportes = 5,
    Regalos = 6,
    Mariposas = 7,
    /// <summary>No pictures are loaded for it.</summary>
    Random = 8,
}
