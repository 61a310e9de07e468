/*
 * Ties the shared level fade to LR_GameManager, read from Instance at each access.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>IzdaDcha's full-screen fade.</summary>
public sealed class LR_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => LR_GameManager.Instance;
}
