/*
 * Hands the shared level fade FindNew's game manager.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FindNew;

/// <summary>FindNew's full-screen fade.</summary>
public sealed class FN_FadeFunctions : LevelFadeFunctions
{
    /// <summary>
    /// Looked up on each access, not cached here.
    /// </summary>
    protected override ILevelLayerHost? Manager => FN_GameManager.Instance;
}
