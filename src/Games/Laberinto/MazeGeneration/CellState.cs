namespace Mindsprout.Games.Laberinto.MazeGeneration;

/// <summary>
/// The flags of one maze cell: a set wall bit means the cell has that wall. Every cell keeps its own copy of each
/// wall, so two neighbours always agree about the wall between them.
/// </summary>
[Flags]
public enum CellState
{
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
    /// <summary>Set by the generator once it has been through the cell.</summary>
    Visited = 128,
    /// <summary>All four walls.</summary>
    Initial = Top | Right | Bottom | Left,
}
