namespace Mindsprout.Games.Conecta4;

/// <summary>One move of the search: the column played, the kind of disc, the board after it and its value.</summary>
public sealed record Movimiento
{
    /// <summary>The column played.</summary>
    public int iColumna;
    /// <summary>The kind of disc; always Normal for the computer.</summary>
    public CtrlFicha.Tipo tipoMov;
    /// <summary>The board after the move, the move's own copy.</summary>
    public int[,] mResultado;
    /// <summary>The move's value; 0 until evaluated.</summary>
    public int hValor;

    public Movimiento(int columnas, int filas) => mResultado = new int[columnas, filas];

    /// <summary>A copy holds a board of its own, so changing one never changes the other.</summary>
    private Movimiento(Movimiento original)
    {
        iColumna = original.iColumna;
        tipoMov = original.tipoMov;
        mResultado = (int[,])original.mResultado.Clone();
        hValor = original.hValor;
    }
}
