using System.Globalization;
using Sprout;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// The computer player on the game's object: its level, read once from the preferences store and moved one up or down
/// after each game with a winner, and its move, chosen by <see cref="IA4Raya"/> on the game's random source.
/// </summary>
public sealed class Ctrl_IA4Raya : Behaviour
{
    /// <summary>The stored level's key.</summary>
    public const string PP_Nivel = "IA_nivel";
    /// <summary>The level of a first game.</summary>
    public const int NivelInicial = 2;

    public Ctrl_Game? ctrlGame;

    private IA4Raya? _ia;

    /// <summary>The player's rules and weights (made on first use, for the game's board and random source).</summary>
    public IA4Raya IA => _ia ??= new IA4Raya(ctrlGame?.ctrlCaja?.Reglas ?? Tablero4Raya.Clasico,
        ctrlGame != null ? ctrlGame.Context.Random : Rand.Source);

    /// <summary>The level of this game, 1 to 5.</summary>
    public int nivelIA
    {
        get => IA.nivelIA;
        set => IA.nivelIA = value;
    }

    protected override void Awake() => nivelIA = LeerNivel();

    protected override void Start() => Debug.Log("----IA Nivel " + nivelIA.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The stored level; a value outside 1 to 5 (which the game never writes) is said once and brought to the nearest
    /// level, since the chance of a random move is looked up by it.
    /// </summary>
    public static int LeerNivel()
    {
        int stored = PlayerPrefs.GetInt(PP_Nivel, NivelInicial);
        int level = Math.Clamp(stored, IA4Raya.nivelMin, IA4Raya.nivelMax);
        if (level != stored)
            Debug.LogError($"[Ctrl_IA4Raya] The stored \"{PP_Nivel}\" is {stored}, outside {IA4Raya.nivelMin} to {IA4Raya.nivelMax}; level {level} is played");
        return level;
    }

    /// <summary>The computer's move on the board (only read).</summary>
    public Movimiento CalcularMovIa(int[,] board)
    {
        // The source is read at each move, so a test that seeds the game's source after the scene starts is heard.
        if (ctrlGame != null) IA.random = ctrlGame.Context.Random;
        return IA.CalcularMovIa(board);
    }

    /// <summary>Stores the next game's level, one up or down within 1 to 5, and flushes the store; this game's stays.</summary>
    public void CambiarNivel(int change)
    {
        PlayerPrefs.SetInt(PP_Nivel, IA.NivelTras(change));
        PlayerPrefs.Save();
    }
}
