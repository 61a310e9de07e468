/*
 * Points the shared level fade at FindIntruder's manager, looked up on each access.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FindIntruder;

/// <summary>FindIntruder's full-screen fade.</summary>
public sealed class FI_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => FI_GameManager.Instance;
}
