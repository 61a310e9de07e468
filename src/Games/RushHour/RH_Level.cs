using System.Globalization;
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.RushHour;

/// <summary>One RushHour level: its code, the reference time of its score and its pieces.</summary>
public sealed class RH_Level : LevelRecord
{
    /// <summary>The seconds within which the level scores full marks (none past twice as long).</summary>
    public int time_;
    public RH_Piece[] piecesInitialPos_ = Array.Empty<RH_Piece>();

    public RH_Level(string code, int time, string pieces, LevelStatus status, int score) : base(code, status, score)
    {
        time_ = time;
        SetInitialPieces(pieces);
    }

    /// <summary>
    /// Reads the pieces column: pieces separated by '#', each "type&amp;row&amp;column&amp;direction" counted from 1
    /// (type 1 the child's car, 2 a car, 3 a truck; direction 1 right, 2 down, 3 left, 4 up). A piece that is not
    /// four whole numbers in their ranges throws FormatException.
    /// </summary>
    public void SetInitialPieces(string levelInfo)
    {
        var texts = levelInfo.Split('#');
        var pieces = new RH_Piece[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            var v = texts[i].Split('&');
            if (v.Length != 4) throw new FormatException($"piece {i + 1} \"{texts[i]}\" is not type&row&column&direction");
            pieces[i] = new RH_Piece(i, (RH_PieceType)(Read(v[0], 3, i) - 1), Read(v[1], RH_Board.Size, i) - 1,
                Read(v[2], RH_Board.Size, i) - 1, (RH_PieceDirection)(Read(v[3], 4, i) - 1));
        }
        piecesInitialPos_ = pieces;
    }

    private static int Read(string text, int max, int piece)
    {
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= max) return n;
        throw new FormatException($"piece {piece + 1}: '{text}' is not a whole number from 1 to {max}");
    }

    /// <summary>The pieces column of a list of pieces (the form <see cref="SetInitialPieces"/> reads).</summary>
    public static string PiecesText(IEnumerable<RH_Piece> pieces) =>
        string.Join("#", pieces.Select(p => string.Create(CultureInfo.InvariantCulture,
            $"{(int)p.type_ + 1}&{p.row_ + 1}&{p.col_ + 1}&{(int)p.direction_ + 1}")));
}
