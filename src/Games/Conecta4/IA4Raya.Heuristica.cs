namespace Mindsprout.Games.Conecta4;

public sealed partial class IA4Raya
{
    // The lowest empty row of each column of the board being evaluated (the rows count where full).
    private readonly int[] _alturas;

    /// <summary>
    /// The evaluation of a board, positive for the computer: the sum of the values of its lines of four cells or more.
    /// <paramref name="iTurnoJugador"/> (1 or 2, the player to move) sets the weights of the threats.
    /// </summary>
    public int HeuristicaParaEstadoJug2(int[,] board, int iTurnoJugador)
    {
        var celdas = Alturas(board);
        int w1 = iTurnoJugador == 1 ? -3 : -1, w2 = iTurnoJugador == 1 ? 1 : 3;
        int total = 0;
        foreach (var linea in tablero.lineasLargas) total += ValorLinea(celdas, linea, w1, w2, vHfalta1);
        return total;
    }

    /// <summary>The near runs of the player along a line of the board (see <see cref="ValorLinea"/>).</summary>
    internal int CasiEnLinea(int[,] board, int[] linea, int player)
    {
        var celdas = Alturas(board);
        // Without the completing cells' weight and with the other player's weighted out, the line's value is its
        // discs and the player's near runs.
        int value = ValorLinea(celdas, linea, player == 1 ? 1 : 0, player == 1 ? 0 : 1, 0) - Discos(celdas, linea);
        return value / vHfalta2;
    }

    // Notes the lowest empty row of each column and hands back the board's cells.
    private ReadOnlySpan<int> Alturas(int[,] board)
    {
        var celdas = Tablero4Raya.Celdas(board);
        int filas = tablero.filas;
        for (int c = 0; c < tablero.columnas; c++)
        {
            int r = 0;
            while (r < filas && celdas[c * filas + r] != 0) r++;
            _alturas[c] = r;
        }
        return celdas;
    }

    private int Discos(ReadOnlySpan<int> celdas, int[] linea)
    {
        int discs = 0;
        foreach (int cell in linea)
        {
            int v = celdas[cell], w = tablero.filaDe[cell] == 0 ? 2 : 1;
            if (v == 2) discs += w; else if (v == 1) discs -= w;
        }
        return discs;
    }

    /// <summary>
    /// One line's value. Read in order with the run rule, the first run that reaches four makes the line worth the
    /// four's value alone (negative for the child's). Else: the discs (+1 the computer's, −1 the child's, twice in
    /// row 0); b and c, the playable empty cells (each the lowest empty cell of its column) that a disc of the child or
    /// of the computer would turn into a four; and d and e, the players' near runs: read with a run length and a gap
    /// flag, the player's disc adds one, a playable empty cell adds one and sets the flag when it is clear, anything
    /// else ends the run, and each addition that leaves the run above two counts one (a run of L cells with at most one
    /// playable gap counts L − 2). The value is discs + (vHfalta1·b + vHfalta2·d)·w1 + (vHfalta1·c + vHfalta2·e)·w2.
    /// </summary>
    private int ValorLinea(ReadOnlySpan<int> celdas, int[] linea, int w1, int w2, int falta1)
    {
        var filaDe = tablero.filaDe;
        var columnaDe = tablero.columnaDe;
        int quien = 0, largo = 0;
        int discs = 0, d = 0, e = 0, n1 = 0, n2 = 0;
        bool gap1 = false, gap2 = false, playables = false;
        for (int i = 0; i < linea.Length; i++)
        {
            int cell = linea[i];
            int v = celdas[cell];
            int fila = filaDe[cell];
            bool playable = false;
            if (v == 0)
            {
                largo = 0;
                playable = _alturas[columnaDe[cell]] == fila;
                playables |= playable;
            }
            else
            {
                largo = v == quien ? largo + 1 : 1;
                quien = v;
                if (largo >= 4) return v == 1 ? -vH4EnRaya : vH4EnRaya;
                if (v == 2) discs += fila == 0 ? 2 : 1; else discs -= fila == 0 ? 2 : 1;
            }
            if (v == 1 || (playable && !gap1))
            {
                gap1 |= v == 0;
                if (++n1 > 2) d++;
            }
            else
            {
                n1 = 0;
                gap1 = false;
            }
            if (v == 2 || (playable && !gap2))
            {
                gap2 |= v == 0;
                if (++n2 > 2) e++;
            }
            else
            {
                n2 = 0;
                gap2 = false;
            }
        }
        int b = 0, c = 0;
        if (playables)
            for (int i = 0; i < linea.Length; i++)
            {
                int cell = linea[i];
                if (celdas[cell] != 0 || _alturas[columnaDe[cell]] != filaDe[cell]) continue;
                // The line holds no four, so a disc here makes one exactly when the run it joins reaches four.
                if (Alrededor(celdas, linea, i, 1) >= 3) b++;
                if (Alrededor(celdas, linea, i, 2) >= 3) c++;
            }
        return discs + (falta1 * b + vHfalta2 * d) * w1 + (falta1 * c + vHfalta2 * e) * w2;
    }

    /// <summary>The player's discs next to position i of the line, on both sides, up to the first other cell.</summary>
    private static int Alrededor(ReadOnlySpan<int> celdas, int[] linea, int i, int player)
    {
        int n = 0;
        for (int j = i - 1; j >= 0 && celdas[linea[j]] == player; j--) n++;
        for (int j = i + 1; j < linea.Length && celdas[linea[j]] == player; j++) n++;
        return n;
    }
}
