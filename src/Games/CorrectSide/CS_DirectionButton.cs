using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>One of the two big arrow buttons: sends the head of the queue to its machine.</summary>
public sealed class CS_DirectionButton : Behaviour
{
    public CS_Side direction_;

    /// <summary>Clicks always; acts only while the level is being played.</summary>
    public void PressButton()
    {
        var m = CS_GameManager.Instance;
        if (m == null) return;
        m.Context.PlaySound(m.boton2);
        if (m.inGameStatus_ == CS_InGameStatus.Playing) m.PressDirectionButton(direction_);
    }
}
