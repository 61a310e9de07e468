namespace Mindsprout.Games.Domino;

/// <summary>Turn a tile so that the half holding <see cref="value"/> faces <see cref="position"/>.</summary>
public readonly struct PieceRotator
{
    public readonly Positions position;
    public readonly int value;

    public PieceRotator(Positions position, int value)
    {
        this.position = position;
        this.value = value;
    }
}
