/*
 * Gives the inherited level fade TetrisTangram's game manager as its host.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>TetrisTangram's full-screen fade.</summary>
public sealed class TT_FadeFunctions : LevelFadeFunctions
{
    /// <summary>
    /// Looked up on each access, not cached; may be null.
    /// </summary>
    protected override ILevelLayerHost? Manager => TT_GameManager.Instance;
}
