/*
 * Gives the inherited fade the current Symmetry manager, looked up on each access.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.Symmetry;

/// <summary>Symmetry's full-screen fade.</summary>
public sealed class SY_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => SY_GameManager.Instance;
}
