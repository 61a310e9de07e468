/*
 * Points the inherited level fade at FillTheLine's manager.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FillTheLine;

/// <summary>FillTheLine's full-screen fade.</summary>
public sealed class FL_FadeFunctions : LevelFadeFunctions
{
    /// <summary>
    /// Looked up on each read, not cached here; may be null.
    /// </summary>
    protected override ILevelLayerHost? Manager => FL_GameManager.Instance;
}
