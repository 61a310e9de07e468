/*
 * Ties the inherited fade to this game by handing it the current CS_GameManager instance.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.CorrectSide;

/// <summary>CorrectSide's full-screen fade.</summary>
public sealed class CS_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => CS_GameManager.Instance;
}
