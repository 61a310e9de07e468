/*
 * Gives the shared level fade the running WordsAndColors manager as its layer host.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>WordsAndColors' full-screen fade.</summary>
public sealed class WC_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => WC_GameManager.Instance;
}
