namespace Mindsprout.Games.Laberinto.MazeGeneration;

/// <summary>A neighbour of a cell, and the wall of that cell that faces it (one wall bit).</summary>
public readonly record struct RemoveWallAction(Point Neighbour, CellState Wall);
