using System.Numerics;

namespace Mindsprout.Games.Domino;

public sealed partial class PieceStructure
{
    /// <summary>The direction each end grows now: at first the left end to the left and the right end to the right.</summary>
    public BranchDirection[] branchDirections = { BranchDirection.LEFT, BranchDirection.RIGHT };
    /// <summary>The horizontal direction an end takes when its climb or descent ends.</summary>
    public BranchDirection[] branchNextDirections = { BranchDirection.RIGHT, BranchDirection.LEFT };
    /// <summary>The height of each end's current horizontal line.</summary>
    public float[] branchLastHorizontalYcoords = { 0, 0 };
    /// <summary>The first line has reached its width limit and both ends have turned.</summary>
    public bool isFirstLineFilled;
    /// <summary>The width counted on each end's current line after the first.</summary>
    public float[] branchLineOccupations = { 0, 0 };

    /// <summary>A line ends when less than this is left of its width.</summary>
    private const float LineRoom = 250f;

    /// <summary>
    /// Lays a tile at an end: FIRST on the empty board, LEFT at the left end, anything else at the right end (callers
    /// resolve BOTH). Sets the tile's position and turn, updates the end and turns the line where it has grown too wide.
    /// </summary>
    public void AddPiece(Piece t, Branch branch)
    {
        if (branch == Branch.FIRST)
        {
            PlaceFirst(t);
            return;
        }
        int s = SideOf(branch);
        var e = EndPiece(s)!;
        float x = e.localPosition.X, y = e.localPosition.Y;
        var d = branchDirections[s];
        var n = branchNextDirections[s];
        float l = branchLastHorizontalYcoords[s];
        float h = d == BranchDirection.RIGHT ? 1 : -1;
        // The left end climbs from line to line, the right end descends.
        float v = s == 0 ? 1 : -1;
        t.direction_ = d;
        int t0 = t.values_[0];
        int matching = t0 == branchValues[s] ? t0 : t.values_[1];
        bool eLies = e.orientation_ == DominoPieceOrientation.HORIZONTAL;
        float sideways = n == BranchDirection.RIGHT ? x - 50 : x + 50;

        if (d is BranchDirection.LEFT or BranchDirection.RIGHT)
        {
            var along = new PieceRotator(d == BranchDirection.LEFT ? Positions.RIGHT : Positions.LEFT, matching);
            if (t.isTraversed && eLies)
            {
                t.Rotate(new PieceRotator(Positions.TOP, t0));
                Lay(t, s, new Vector2(x + 150 * h, y));
                if (isFirstLineFilled) branchLineOccupations[s] += 100;
                LineCheck(t, s);
            }
            else if (t.isTraversed)
            {
                t.Rotate(new PieceRotator(Positions.TOP, t0));
                Lay(t, s, new Vector2(x + 100 * h, y + 50 * v));
            }
            else if (eLies && e.isTraversed)
            {
                t.Rotate(along);
                Lay(t, s, new Vector2(x + 200 * h, y));
                branchLastHorizontalYcoords[s] = y;
            }
            else if (!e.isTraversed && !eLies)
            {
                // The end of a climb or descent: the corner joins the new line when the run has gone far enough.
                t.Rotate(along);
                float y2 = y + 50 * v;
                Lay(t, s, MathF.Abs(y2 - l) >= LineRoom ? new Vector2(x + 150 * h, y2) : new Vector2(x + 50 * h, y + 150 * v));
                branchLastHorizontalYcoords[s] = t.localPosition.Y;
            }
            else
            {
                // Measured before the tile is laid: it does not count towards the first line's width.
                t.Rotate(along);
                LineCheck(t, s);
                Lay(t, s, new Vector2(x + (eLies ? 200 : 150) * h, y));
            }
        }
        else
        {
            var standing = new PieceRotator(d == BranchDirection.DOWN ? Positions.TOP : Positions.BOT, matching);
            if (t.isTraversed && eLies)
            {
                t.Rotate(new PieceRotator(Positions.LEFT, t0));
                Lay(t, s, new Vector2(sideways, y + 100 * v));
            }
            else if (t.isTraversed)
            {
                t.Rotate(new PieceRotator(Positions.LEFT, t0));
                Lay(t, s, new Vector2(x, y + 150 * v));
                DirectionCheck(t, s);
            }
            else if (eLies && !e.isTraversed)
            {
                t.Rotate(standing);
                Lay(t, s, new Vector2(sideways, y + 150 * v));
            }
            else if (eLies)
            {
                t.Rotate(standing);
                Lay(t, s, new Vector2(x, y + 150 * v));
                DirectionCheck(t, s);
            }
            else
            {
                t.Rotate(standing);
                Lay(t, s, new Vector2(x, y + 200 * v));
                if (!e.isTraversed) DirectionCheck(t, s);
            }
        }
        branchValues[s] = t.isTraversed || t0 != branchValues[s] ? t0 : t.values_[1];
        pieceAmount++;
    }

    private void PlaceFirst(Piece t)
    {
        int t0 = t.values_[0];
        // A double stands; any other tile lies with its first value on the left.
        t.Rotate(new PieceRotator(t.isTraversed ? Positions.TOP : Positions.LEFT, t0));
        t.localPosition = Vector2.Zero;
        firstPiece_ = t;
        TagOnBoard(t);
        branches = new[] { new List<Piece>(), new List<Piece>() };
        branchValues = new[] { t0, t.values_[1] };
        branchDirections = new[] { BranchDirection.LEFT, BranchDirection.RIGHT };
        branchNextDirections = new[] { BranchDirection.RIGHT, BranchDirection.LEFT };
        branchLastHorizontalYcoords = new[] { 0f, 0f };
        isFirstLineFilled = false;
        pieceAmount++;
    }

    /// <summary>Sets the tile's place, adds it to its end and to the board.</summary>
    private void Lay(Piece t, int s, Vector2 position)
    {
        t.localPosition = position;
        branches[s].Add(t);
        TagOnBoard(t);
    }

    private void TagOnBoard(Piece t)
    {
        if (t.onBoard) return;
        t.onBoard = true;
        boardPieces.Add(t);
    }

    /// <summary>After a tile on a horizontal line: ends the line (or, on the first line, turns both ends) once it is too wide.</summary>
    private void LineCheck(Piece t, int s)
    {
        if (isFirstLineFilled)
        {
            if (!t.isTraversed) branchLineOccupations[s] += 200;
            if (DM_Manager.MAX_WIDTH - branchLineOccupations[s] < LineRoom)
            {
                branchDirections[s] = s == 0 ? BranchDirection.UP : BranchDirection.DOWN;
                branchNextDirections[s] = branchNextDirections[s] == BranchDirection.RIGHT ? BranchDirection.LEFT : BranchDirection.RIGHT;
                branchLineOccupations[s] = 0;
            }
            return;
        }
        GetOccupationSize(out var rect, false, default, default);
        if (DM_Manager.MAX_WIDTH - rect.Width < LineRoom)
        {
            branchDirections = new[] { BranchDirection.UP, BranchDirection.DOWN };
            branchNextDirections = new[] { BranchDirection.RIGHT, BranchDirection.LEFT };
            branchLineOccupations = new[] { 0f, 0f };
            isFirstLineFilled = true;
        }
    }

    /// <summary>After a tile on a climb or descent: far enough from its line, the end grows sideways again.</summary>
    private void DirectionCheck(Piece t, int s)
    {
        if (MathF.Abs(t.localPosition.Y - branchLastHorizontalYcoords[s]) >= LineRoom) branchDirections[s] = branchNextDirections[s];
    }

    /// <summary>
    /// The rectangle the tiles on the board cover (and, with <paramref name="extraPiece"/>, a tile of the given
    /// orientation at the given place); true when it covers at least one tile.
    /// </summary>
    public bool GetOccupationSize(out OccupationRect rect, bool extraPiece, Vector2 newPieceLocalPos, DominoPieceOrientation newPieceOrientation)
    {
        rect = default;
        bool any = false;
        for (int i = 0; i < boardPieces.Count; i++)
        {
            var p = boardPieces[i];
            Widen(ref rect, ref any, p.localPosition, Piece.HalfExtents(p.orientation_));
        }
        if (extraPiece) Widen(ref rect, ref any, newPieceLocalPos, Piece.HalfExtents(newPieceOrientation));
        return any;
    }

    private static void Widen(ref OccupationRect r, ref bool any, Vector2 c, Vector2 half)
    {
        float minX = c.X - half.X, maxX = c.X + half.X, minY = c.Y - half.Y, maxY = c.Y + half.Y;
        if (!any)
        {
            r = new OccupationRect { minX = minX, maxX = maxX, minY = minY, maxY = maxY };
            any = true;
            return;
        }
        r.minX = MathF.Min(r.minX, minX);
        r.maxX = MathF.Max(r.maxX, maxX);
        r.minY = MathF.Min(r.minY, minY);
        r.maxY = MathF.Max(r.maxY, maxY);
    }
}
