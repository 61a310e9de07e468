/*
 * Ties the inherited fade to the current LT_GameManager, its layer host.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.LondonTower;

/// <summary>LondonTower's full-screen fade.</summary>
public sealed class LT_FadeFunctions : LevelFadeFunctions
{
    /// <summary>
    /// Looked up on every read, so no stale manager is kept.
    /// </summary>
    protected override ILevelLayerHost? Manager => LT_GameManager.Instance;
}
