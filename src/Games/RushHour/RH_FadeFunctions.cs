/*
 * Supplies the inherited level fade with RushHour's game manager as its host.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.RushHour;

/// <summary>RushHour's full-screen fade.</summary>
public sealed class RH_FadeFunctions : LevelFadeFunctions
{
    /// <summary>
    /// Looked up on each access, so no reference is kept here.
    /// </summary>
    protected override ILevelLayerHost? Manager => RH_GameManager.Instance;
}
