using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>RiskyRoad's full-screen fade (the level opens without it; the layer changes of help may use it).</summary>
public sealed class RR_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => RR_GameManager.Instance;
}
