using Mindsprout.Games.Common;

namespace Mindsprout.Games.Domino;

/// <summary>The how-to-play panel's hand: it drags a tile from the hand to the end it fits.</summary>
public sealed class DM_TutorialScript : TutorialHandScript
{
}
