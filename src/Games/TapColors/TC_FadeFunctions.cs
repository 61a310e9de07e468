/*
 * Ties the shared level fade to TapColors by giving it the current manager instance.
 */
using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.TapColors;

/// <summary>TapColors' full-screen fade.</summary>
public sealed class TC_FadeFunctions : LevelFadeFunctions
{
    protected override ILevelLayerHost? Manager => TC_GameManager.Instance;
}
