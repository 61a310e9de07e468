/*
 * Points the shared fade at Sumon's current game manager, null while there is none.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.Sumon;

/// <summary>Sumon's full-screen fade.</summary>
public sealed class SU_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => SU_GameManager.Instance;
}
