/*
 * Gives the shared level fade its host: the current ZZ_GameManager instance.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Tests.Games.ZZ;

public sealed class ZZ_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => ZZ_GameManager.Instance;
}
