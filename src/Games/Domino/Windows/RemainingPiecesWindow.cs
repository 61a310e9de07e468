using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Windows;

/// <summary>The boneyard window over the board: the face-down tiles to draw from.</summary>
public sealed class RemainingPiecesWindow : Behaviour
{
    public CanvasGroup? CG;
    public Image? background;
    public Text? titleText;

    public void EnableControls() => DM_Fade.SetControls(CG, true);

    public void DisableControls() => DM_Fade.SetControls(CG, false);
}
