namespace Mindsprout.Games.Laberinto.MazeGeneration;

/// <summary>A cell of the maze: <see cref="X"/> the column (0 at the left), <see cref="Y"/> the row (0 at the top).</summary>
public readonly record struct Point(int X, int Y);
