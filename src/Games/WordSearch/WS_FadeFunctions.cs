/*
 * Ties the inherited fade to the current WordSearch manager, read afresh on each access.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.WordSearch;

/// <summary>WordSearch's full-screen fade.</summary>
public sealed class WS_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => WS_GameManager.Instance;
}
