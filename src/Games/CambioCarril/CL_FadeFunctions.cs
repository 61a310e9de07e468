/*
 * Ties the shared level fade to CambioCarril's manager, looked up at each read.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.CambioCarril;

/// <summary>CambioCarril's full-screen fade.</summary>
public sealed class CL_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => CL_GameManager.Instance;
}
