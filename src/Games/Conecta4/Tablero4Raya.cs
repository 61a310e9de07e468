using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// The rules of a Connect Four board held as an int grid [column, row] (row 0 at the bottom; 0 empty, 1 the child,
/// 2 the computer): the lowest free row of a column, the lines in the order they are checked, the run rule and the
/// four-in-a-row check. Shared by the board on screen and the computer player.
/// </summary>
public sealed class Tablero4Raya
{
    /// <summary>The board of the game: 7 columns, 6 rows.</summary>
    public static readonly Tablero4Raya Clasico = new(7, 6);

    public readonly int columnas, filas;

    /// <summary>
    /// Every line of the board as flat cell indices (column × rows + row), in checking order: the columns from row 0
    /// upward, the rows from column 0 rightward, then for each k the falling diagonal (column + row = k) and the
    /// rising one. Lines shorter than four are included, as the check walks them too.
    /// </summary>
    public readonly int[][] lineas;

    /// <summary>The lines of at least four cells, in the same order: the only ones that can hold a four.</summary>
    public readonly int[][] lineasLargas;

    /// <summary>The column and the row of each flat cell index.</summary>
    public readonly int[] columnaDe, filaDe;

    public Tablero4Raya(int columnas, int filas)
    {
        this.columnas = columnas;
        this.filas = filas;
        var all = new List<int[]>();
        for (int c = 0; c < columnas; c++) all.Add(Walk(c, 0, 0, 1));
        for (int r = 0; r < filas; r++) all.Add(Walk(0, r, 1, 0));
        int top = filas - 1;
        for (int k = 0; k < columnas + filas - 1; k++)
        {
            all.Add(Walk(Math.Max(k - top, 0), Math.Min(k, top), 1, -1));
            all.Add(Walk(Math.Max(k - top, 0), Math.Max(top - k, 0), 1, 1));
        }
        lineas = all.ToArray();
        lineasLargas = all.Where(l => l.Length >= 4).ToArray();
        columnaDe = new int[columnas * filas];
        filaDe = new int[columnas * filas];
        for (int c = 0; c < columnas; c++)
            for (int r = 0; r < filas; r++)
            {
                columnaDe[Celda(c, r)] = c;
                filaDe[Celda(c, r)] = r;
            }
    }

    private int[] Walk(int c, int r, int dc, int dr)
    {
        var cells = new List<int>();
        for (; c >= 0 && c < columnas && r >= 0 && r < filas; c += dc, r += dr) cells.Add(Celda(c, r));
        return cells.ToArray();
    }

    /// <summary>The flat index of a cell: how an int[column, row] grid lays its cells out in memory.</summary>
    public int Celda(int columna, int fila) => columna * filas + fila;

    /// <summary>A new empty board.</summary>
    public int[,] Nuevo() => new int[columnas, filas];

    /// <summary>The grid's cells as one flat run, indexed by <see cref="Celda"/>, without copying it.</summary>
    public static Span<int> Celdas(int[,] tablero) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<byte, int>(ref MemoryMarshal.GetArrayDataReference(tablero)), tablero.Length);

    /// <summary>The lowest empty row of the column, −1 when it is full.</summary>
    public static int BuscarPosLibreColumna(int[,] tablero, int columna)
    {
        int filas = tablero.GetLength(1);
        for (int r = 0; r < filas; r++)
            if (tablero[columna, r] == 0) return r;
        return -1;
    }

    /// <summary>Whether any cell of the board is empty.</summary>
    public static bool HayHueco(int[,] tablero) => Celdas(tablero).Contains(0);

    /// <summary>
    /// Walks one line with the run rule: a disc of the run's player extends the run, an empty cell ends it, a disc of
    /// the other player starts a new run of one. Without a list it returns the player of the first run that reaches
    /// four (0 for none). With a list it goes on to the end, and each time a run reaches four or more it sets that
    /// player's flag and appends the disc just reached and the three before it along the line (a run of five appends
    /// again at its fifth disc); it then returns the first player found.
    /// </summary>
    public static int Escanear(ReadOnlySpan<int> celdas, int[] linea, List<int>? cuatro, ref bool jugador1, ref bool jugador2)
    {
        int quien = 0, largo = 0, primero = 0;
        for (int i = 0; i < linea.Length; i++)
        {
            int v = celdas[linea[i]];
            if (v == 0)
            {
                largo = 0;
                continue;
            }
            largo = v == quien ? largo + 1 : 1;
            quien = v;
            if (largo < 4) continue;
            if (cuatro == null) return v;
            if (primero == 0) primero = v;
            if (v == 1) jugador1 = true; else jugador2 = true;
            cuatro.Add(linea[i]);
            cuatro.Add(linea[i - 1]);
            cuatro.Add(linea[i - 2]);
            cuatro.Add(linea[i - 3]);
        }
        return primero;
    }

    /// <summary>
    /// The four-in-a-row check: 1 the child has four, 2 the computer has, 3 both have or the board is full without
    /// any four (a draw), −1 play goes on. The cells of every four found are appended to the list, as
    /// <see cref="Escanear"/> finds them over the lines in checking order.
    /// </summary>
    public int Comprobar4Raya(int[,] tablero, List<int> cuatro)
    {
        cuatro.Clear();
        bool p1 = false, p2 = false;
        var celdas = Celdas(tablero);
        foreach (var linea in lineas) Escanear(celdas, linea, cuatro, ref p1, ref p2);
        if (p1 && p2) return 3;
        if (p1) return 1;
        if (p2) return 2;
        return celdas.Contains(0) ? -1 : 3;
    }
}
