/*
 * Supplies the shared level fade with ColorMaster's current game manager as its host.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.ColorMaster;

/// <summary>ColorMaster's full-screen fade.</summary>
public sealed class MM_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => MM_GameManager.Instance;
}
