using System.Globalization;
using System.Text;
using Sprout;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// The computer's choice of column: at each turn either a uniformly random open column, with a chance that falls as
/// its level rises, or a three-ply search (its move, the child's reply, its next move) without pruning, valued by a
/// line-by-line evaluation of the board. Boards are only read; every random draw comes from the source given.
/// </summary>
public sealed partial class IA4Raya
{
    /// <summary>The search's depth below the computer's own move: the child's reply, then the computer's next move.</summary>
    public const int Profundidad = 2;
    public const int nivelMax = 5, nivelMin = 1;

    /// <summary>The value of a four in a row.</summary>
    public int vH4EnRaya = 1000000;
    /// <summary>The weight of a cell that completes a four.</summary>
    public int vHfalta1 = 5000;
    /// <summary>The weight of one step of a near run.</summary>
    public int vHfalta2 = 500;
    /// <summary>The current level, 1 to 5.</summary>
    public int nivelIA = 2;
    /// <summary>The chance in percent of a random move at levels 1 to 5.</summary>
    public float[] aRandomPorNivel = { 25, 15, 10, 5, 0 };

    public readonly Tablero4Raya tablero;
    public RandomSource random;

    // The moves of each depth are filled into moves kept here (index: the depth left below them), so a search
    // allocates nothing but the move it returns and its diagnostic line.
    private readonly Movimiento[][] _guardados = new Movimiento[Profundidad + 1][];
    private readonly List<Movimiento>[] _listas = new List<Movimiento>[Profundidad + 1];
    private readonly StringBuilder _linea = new();

    public IA4Raya(Tablero4Raya tablero, RandomSource random)
    {
        this.tablero = tablero;
        this.random = random;
        _alturas = new int[tablero.columnas];
        for (int i = 0; i <= Profundidad; i++)
        {
            _guardados[i] = new Movimiento[tablero.columnas];
            for (int c = 0; c < tablero.columnas; c++) _guardados[i][c] = new Movimiento(tablero.columnas, tablero.filas);
            _listas[i] = new List<Movimiento>(tablero.columnas);
        }
    }

    /// <summary>The level after a game: one up or down, kept within 1 to 5.</summary>
    public int NivelTras(int cambio) => Math.Min(nivelMax, Math.Max(nivelMin, nivelIA + cambio));

    /// <summary>The diagnostic line of the last search: " |i ->value" for each root move in order.</summary>
    public string UltimaLinea { get; private set; } = "";

    /// <summary>
    /// The computer's move on the board: with the level's chance a random open column (nothing searched), else the
    /// candidate of highest search value. The board is only read; the move returned is the caller's own.
    /// </summary>
    public Movimiento CalcularMovIa(int[,] board)
    {
        var candidatos = Llenar(board, 2, Profundidad);
        if (candidatos.Count == 0)
        {
            // The game ends before a full board reaches the computer; a column of −1 drops nothing.
            Debug.LogError("[Ctrl_IA4Raya.CalcularMovIa] The board is full; there is no move to make");
            return new Movimiento(tablero.columnas, tablero.filas) { iColumna = -1 };
        }
        float c = aRandomPorNivel[nivelIA - 1];
        int r = random.Range(0, 100);
        if (c > r) return candidatos[random.Range(0, candidatos.Count)] with { };

        _linea.Clear();
        for (int i = 0; i < candidatos.Count; i++)
        {
            var m = candidatos[i];
            m.hValor = CalcularHValor(m, Profundidad, 1);
            _linea.Append(" |").Append(i.ToString(CultureInfo.InvariantCulture)).Append(" ->")
                .Append(m.hValor.ToString(CultureInfo.InvariantCulture));
        }
        UltimaLinea = _linea.ToString();
        Debug.Log(UltimaLinea);
        return ObtMaxHMov(candidatos) with { };
    }

    /// <summary>
    /// The search value of a move, <paramref name="turn"/> being the player whose move follows on its board: the
    /// evaluation at depth 0; 0 on a full board; else the first reply (in column order) whose own board shows a
    /// finished four for its player decides at once, and otherwise the best reply for that player, searched one
    /// depth less.
    /// </summary>
    public int CalcularHValor(Movimiento move, int depthLeft, int turn)
    {
        if (depthLeft == 0) return HeuristicaParaEstadoJug2(move.mResultado, turn);
        var replies = Llenar(move.mResultado, turn, depthLeft - 1);
        if (replies.Count == 0) return 0;
        int half = vH4EnRaya / 2;
        for (int i = 0; i < replies.Count; i++)
        {
            int a = HeuristicaParaEstadoJug2(replies[i].mResultado, turn);
            if (turn == 1 ? a <= -half : a >= half) return a;
        }
        int other = turn == 1 ? 2 : 1;
        for (int i = 0; i < replies.Count; i++) replies[i].hValor = CalcularHValor(replies[i], depthLeft - 1, other);
        return turn == 2 ? ObtMaxHMov(replies).hValor : ObtMinHMov(replies).hValor;
    }

    /// <summary>One move per open column, columns in increasing order, each with its own board after a disc of the player.</summary>
    public List<Movimiento> ObtMovsPosibles(int[,] board, int player)
    {
        var moves = new List<Movimiento>(tablero.columnas);
        for (int col = 0; col < tablero.columnas; col++)
        {
            int fila = BuscarPosLibreColumna(board, col);
            if (fila < 0) continue;
            var m = new Movimiento(tablero.columnas, tablero.filas);
            Poner(m, board, col, fila, player);
            moves.Add(m);
        }
        return moves;
    }

    /// <summary>The same moves as <see cref="ObtMovsPosibles"/>, filled into the kept moves of a depth.</summary>
    private List<Movimiento> Llenar(int[,] board, int player, int depth)
    {
        var list = _listas[depth];
        var kept = _guardados[depth];
        list.Clear();
        for (int col = 0; col < tablero.columnas; col++)
        {
            int fila = BuscarPosLibreColumna(board, col);
            if (fila < 0) continue;
            var m = kept[list.Count];
            Poner(m, board, col, fila, player);
            list.Add(m);
        }
        return list;
    }

    private static void Poner(Movimiento m, int[,] board, int col, int fila, int player)
    {
        Tablero4Raya.Celdas(board).CopyTo(Tablero4Raya.Celdas(m.mResultado));
        m.mResultado[col, fila] = player;
        m.iColumna = col;
        m.tipoMov = CtrlFicha.Tipo.Normal;
        m.hValor = 0;
    }

    /// <summary>The lowest empty row of the column, −1 when it is full.</summary>
    public static int BuscarPosLibreColumna(int[,] board, int column) => Tablero4Raya.BuscarPosLibreColumna(board, column);

    /// <summary>
    /// The computer's best move: the first is the best so far, a later one replaces it when its value is greater
    /// and, when equal, when a draw of 0..99 is above 50 (one draw per equal value met).
    /// </summary>
    public Movimiento ObtMaxHMov(List<Movimiento> moves)
    {
        var best = moves[0];
        for (int i = 1; i < moves.Count; i++)
        {
            var m = moves[i];
            if (m.hValor > best.hValor) best = m;
            else if (m.hValor == best.hValor && random.Range(0, 100) > 50) best = m;
        }
        return best;
    }

    /// <summary>The child's best move: the first of the smallest value.</summary>
    public static Movimiento ObtMinHMov(List<Movimiento> moves)
    {
        var best = moves[0];
        for (int i = 1; i < moves.Count; i++)
            if (moves[i].hValor < best.hValor) best = moves[i];
        return best;
    }
}
