namespace Sprout;

/// <summary>Whether a force acts over the next physics step or as an instant change of momentum.</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}
