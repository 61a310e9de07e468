/*
 * Ties the shared level fade to PairOfCards by handing it this game's manager.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.PairOfCards;

/// <summary>PairOfCards' full-screen fade.</summary>
public sealed class PC_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => PC_GameManager.Instance;
}
