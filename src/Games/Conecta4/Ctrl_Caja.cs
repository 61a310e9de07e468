using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// The board on screen: its state grid, the disc in each cell, the columns' positions, dropping a disc, the
/// four-in-a-row check and its marks. Discs are children of the board object, in its local units.
/// </summary>
public sealed class Ctrl_Caja : Behaviour
{
    public Ctrl_Game? ctrlGame;
    /// <summary>The disc template (it carries a <see cref="CtrlFicha"/>).</summary>
    public Prefab? pfFicha;
    /// <summary>The local position of the bottom-left cell.</summary>
    public Vector3 v0 = new(-305, -71, 0);
    public int numPosicionesX = 7, numPosicionesY = 6;

    /// <summary>The board, [column, row]: 0 empty, 1 the child, 2 the computer.</summary>
    public int[,] mPosicionesEstado = new int[7, 6];
    /// <summary>The disc in each occupied cell.</summary>
    public CtrlFicha?[,] mFichas = new CtrlFicha?[7, 6];
    /// <summary>The screen x of each column, measured once when the board starts.</summary>
    public List<float> posXPantallas = new();
    /// <summary>One marker object per column.</summary>
    public List<GameObject> lObjColumnas = new();
    /// <summary>The column step and the row step, in local units.</summary>
    public float movXFicha, movYFicha;
    /// <summary>The discs of every four found by the last check, in the order found.</summary>
    public List<CtrlFicha> lFichas4Raya = new();
    public bool turnoP1completa, turnoP2completa;

    private Tablero4Raya _reglas = Tablero4Raya.Clasico;
    private readonly List<int> _celdas4 = new();

    /// <summary>The rules of a board of this size.</summary>
    public Tablero4Raya Reglas => _reglas;

    protected override void Awake()
    {
        if (numPosicionesX != _reglas.columnas || numPosicionesY != _reglas.filas)
            _reglas = new Tablero4Raya(numPosicionesX, numPosicionesY);
        mPosicionesEstado = new int[numPosicionesX, numPosicionesY];
        mFichas = new CtrlFicha?[numPosicionesX, numPosicionesY];
        posXPantallas.Clear();
        lObjColumnas.Clear();
        float step = v0.X / (numPosicionesX * 0.5f - 0.5f);
        for (int i = 0; i < numPosicionesX; i++)
        {
            var marker = UiBuilder.Rect(transform, "Columna" + i, new Vector2(v0.X - step * i, v0.Y), Vector2.Zero).gameObject;
            // The board lives on a screen canvas, where a world position is already a screen position.
            posXPantallas.Add(marker.transform.position.X);
            lObjColumnas.Add(marker);
        }
    }

    /// <summary>The column whose screen x is nearest the pointer's (the smaller column on a tie); −1 with no column.</summary>
    public int ObtColumnaCLickMasCercana() => ColumnaMasCercana(Input.mousePosition.X);

    /// <summary>The column whose screen x is nearest to x (the smaller column on a tie); −1 with no column.</summary>
    public int ColumnaMasCercana(float x)
    {
        int best = -1;
        float bestD = float.MaxValue;
        for (int i = 0; i < posXPantallas.Count; i++)
        {
            float d = MathF.Abs(posXPantallas[i] - x);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The world x of the column's marker.</summary>
    public float ObtPosXColumna(int column) => lObjColumnas[column].transform.position.X;

    /// <summary>The lowest empty row of the column, −1 when it is full.</summary>
    public int BuscarPosLibreColumna(int column) => Tablero4Raya.BuscarPosLibreColumna(mPosicionesEstado, column);

    /// <summary>The child's release over the board: the select sound, then a disc of the kind in the nearest column.</summary>
    public bool ClickPantalla(CtrlFicha.Tipo kind)
    {
        if (ctrlGame == null) return false;
        ctrlGame.Context.PlaySound(ctrlGame.seleccionarClip);
        return CrearFichaColumna(ObtColumnaCLickMasCercana(), ctrlGame.turnoPlayerI, kind);
    }

    /// <summary>
    /// Drops a disc into the column's lowest empty row; false when the column is full. A normal disc is written into
    /// the board at once; a special one is not (its effect decides what stays).
    /// </summary>
    public bool CrearFichaColumna(int column, int player, CtrlFicha.Tipo kind)
    {
        if (column < 0 || column >= numPosicionesX) return false;
        int row = BuscarPosLibreColumna(column);
        if (row < 0) return false;
        var disc = CrearFichaCoordinadas(new Vector2(column, row), player, kind);
        if (disc == null) return false;
        disc.posX = column;
        disc.posY = row;
        if (kind == CtrlFicha.Tipo.Normal)
        {
            mPosicionesEstado[column, row] = player;
            mFichas[column, row] = disc;
        }
        return true;
    }

    /// <summary>Makes a disc that falls to the cell's height.</summary>
    public CtrlFicha? CrearFichaCoordinadas(Vector2 cell, int player, CtrlFicha.Tipo kind)
    {
        movXFicha = v0.X / (numPosicionesX * 0.5f - 0.5f);
        movYFicha = movXFicha * -0.98f;
        return CrearFichaPosicion(new Vector3(0, v0.Y + movYFicha * cell.Y, 0), player, kind);
    }

    /// <summary>Makes a disc at the indicator's disc that falls to the position's height (only its y is used).</summary>
    public CtrlFicha? CrearFichaPosicion(Vector3 position, int player, CtrlFicha.Tipo kind)
    {
        if (pfFicha == null) return null;
        var go = pfFicha.Instantiate(transform);
        var disc = go.GetComponent<CtrlFicha>()!;
        var next = ctrlGame != null ? ctrlGame.ctrFichaSiguiente : null;
        if (next != null) go.transform.position = next.transform.position;
        disc.SetJugador(player, kind);
        disc.posYObj = position.Y;
        disc.moviendo = true;
        disc.ctrlGame = ctrlGame;
        return disc;
    }

    /// <summary>1 the child has four, 2 the computer, 3 both or a full board without four, −1 play goes on.</summary>
    public int Comprobar4Raya()
    {
        lFichas4Raya.Clear();
        int result = _reglas.Comprobar4Raya(mPosicionesEstado, _celdas4);
        turnoP1completa = turnoP2completa = false;
        foreach (int cell in _celdas4)
        {
            int c = cell / numPosicionesY, r = cell % numPosicionesY;
            if (mPosicionesEstado[c, r] == 1) turnoP1completa = true; else turnoP2completa = true;
            var disc = mFichas[c, r];
            if (disc != null) lFichas4Raya.Add(disc);
        }
        return result;
    }

    /// <summary>Lights the winning discs up one after another, 0.25 s apart, the first at once.</summary>
    public void Marcar4Raya()
    {
        for (int i = 0; i < lFichas4Raya.Count; i++)
        {
            var disc = lFichas4Raya[i];
            if (disc != null) disc.StartCoroutine(disc.EsperarYMarcarGanador(i));
        }
    }

    /// <summary>Every disc on the board, column by column from the bottom.</summary>
    public IEnumerable<CtrlFicha> Fichas()
    {
        for (int c = 0; c < numPosicionesX; c++)
            for (int r = 0; r < numPosicionesY; r++)
                if (mFichas[c, r] is CtrlFicha f && f != null) yield return f;
    }

    /// <summary>Empties a cell; its disc, if any, is handed back (still on screen).</summary>
    public CtrlFicha? Vaciar(int column, int row)
    {
        var disc = mFichas[column, row];
        mPosicionesEstado[column, row] = 0;
        mFichas[column, row] = null;
        return disc;
    }

    /// <summary>
    /// Moves every disc above <paramref name="alturaMin"/> in the column down one row (a gap was made there): its
    /// board value and its disc go one cell down and the disc falls one row step at speed 800. Its landing was handled
    /// when it first landed, so its arrival checks nothing.
    /// </summary>
    public void MandarBajarFichasColumna1Altura(int iColumna, int alturaMin)
    {
        for (int a = alturaMin; a < numPosicionesY - 1; a++)
        {
            var disc = mFichas[iColumna, a + 1];
            if (disc == null) continue;
            mPosicionesEstado[iColumna, a] = mPosicionesEstado[iColumna, a + 1];
            mFichas[iColumna, a] = disc;
            mPosicionesEstado[iColumna, a + 1] = 0;
            mFichas[iColumna, a + 1] = null;
            disc.posY = a;
            disc.posYObj -= movYFicha;
            disc.velMov = 800;
            disc.moviendo = true;
        }
    }
}
