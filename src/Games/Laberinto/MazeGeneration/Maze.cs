using Sprout;

namespace Mindsprout.Games.Laberinto.MazeGeneration;

/// <summary>
/// A perfect maze (exactly one path between any two cells) of <see cref="Width"/> columns and <see cref="Height"/>
/// rows, made by a backtracking walk from a random cell: each cell's neighbours are taken in a random order and every
/// one not yet visited is entered through the wall between them. The walk keeps its own stack instead of recursing,
/// so no size of maze can overflow the thread's stack; it draws its numbers exactly as the recursive walk would.
/// </summary>
public sealed class Maze
{
    private readonly CellState[,] _cells;
    private readonly int _width, _height;
    private readonly RandomSource _rng;

    // The walk's stack: at each depth the cell, its neighbours still to be handed out and how many are left.
    private readonly Point[] _at;
    private readonly RemoveWallAction[] _neighbours;
    private readonly int[] _left;

    /// <summary>Builds and generates a maze; every number it draws comes from <paramref name="rng"/>.</summary>
    public Maze(int width, int height, RandomSource rng)
    {
        if (width < 1) throw new ArgumentOutOfRangeException(nameof(width), width, "A maze needs one column at least.");
        if (height < 1) throw new ArgumentOutOfRangeException(nameof(height), height, "A maze needs one row at least.");
        _width = width;
        _height = height;
        _rng = rng;
        _cells = new CellState[width, height];
        int cells = width * height;
        _at = new Point[cells];
        _neighbours = new RemoveWallAction[cells * 4];
        _left = new int[cells];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                _cells[x, y] = CellState.Initial;
        VisitCell(_rng.Next(_width), _rng.Next(_height));
    }

    /// <summary>The number of columns.</summary>
    public int Width => _width;

    /// <summary>The number of rows.</summary>
    public int Height => _height;

    /// <summary>The flags of the cell at column <paramref name="x"/>, row <paramref name="y"/>.</summary>
    public CellState this[int x, int y]
    {
        get => _cells[x, y];
        set => _cells[x, y] = value;
    }

    /// <summary>
    /// Writes the neighbours of <paramref name="p"/> inside the grid into <paramref name="into"/> (room for four), in
    /// this order: left, up, right, down, each with the wall of p that faces it; returns how many there are.
    /// </summary>
    public int GetNeighbours(Point p, Span<RemoveWallAction> into)
    {
        int n = 0;
        if (p.X > 0) into[n++] = new RemoveWallAction(new Point(p.X - 1, p.Y), CellState.Left);
        if (p.Y > 0) into[n++] = new RemoveWallAction(new Point(p.X, p.Y - 1), CellState.Top);
        if (p.X < _width - 1) into[n++] = new RemoveWallAction(new Point(p.X + 1, p.Y), CellState.Right);
        if (p.Y < _height - 1) into[n++] = new RemoveWallAction(new Point(p.X, p.Y + 1), CellState.Bottom);
        return n;
    }

    /// <summary>
    /// The walk from a cell: it is marked visited, and its neighbours, shuffled, are taken one at a time; one already
    /// visited when its turn comes is skipped, any other loses the wall between them and is walked from in turn.
    /// </summary>
    public void VisitCell(int x, int y)
    {
        int depth = 0;
        Enter(depth, new Point(x, y));
        while (depth >= 0)
        {
            if (_left[depth] == 0)
            {
                depth--;
                continue;
            }
            var next = Extensions.NextShuffled(_neighbours.AsSpan(depth * 4, 4), ref _left[depth], _rng);
            var p = next.Neighbour;
            if ((_cells[p.X, p.Y] & CellState.Visited) != 0) continue;
            var at = _at[depth];
            _cells[at.X, at.Y] &= ~next.Wall;
            _cells[p.X, p.Y] &= ~next.Wall.OppositeWall();
            Enter(++depth, p);
        }
    }

    private void Enter(int depth, Point p)
    {
        _cells[p.X, p.Y] |= CellState.Visited;
        _at[depth] = p;
        _left[depth] = GetNeighbours(p, _neighbours.AsSpan(depth * 4, 4));
    }
}
