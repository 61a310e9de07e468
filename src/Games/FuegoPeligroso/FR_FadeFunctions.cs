/*
 * Points the inherited fade at this game's manager, read afresh on each access.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>FuegoPeligroso's full-screen fade.</summary>
public sealed class FR_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => FR_GameManager.Instance;
}
