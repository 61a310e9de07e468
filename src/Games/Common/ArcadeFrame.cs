using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// The frame of the arcade games (WhackAMole, Imposter, TowerOfColors, CutTheRope, MazePaint, Laberinto, DrawGame,
/// StarLine): the game frame with what their scenes share besides it, the effect switched on at the end, the shake
/// of the play field on a wrong tap and the on-screen home button. A game gives its row as its
/// <see cref="GameFrameSettings"/>, builds its level in LoadLevel and reports its end once.
/// </summary>
public abstract class ArcadeFrame<TSelf> : GameFrame<TSelf> where TSelf : ArcadeFrame<TSelf>
{
    /// <summary>The effect switched on at the end of a level (each game says when).</summary>
    public GameObject? victoryEffect;

    /// <summary>Shakes the play field on a wrong tap (trigger "Shake").</summary>
    public Animator? cameraShake;

    /// <summary>Switches the end effect on.</summary>
    protected void ShowVictoryEffect() => SetActive(victoryEffect, true);

    /// <summary>Shakes the play field.</summary>
    protected void ShakeCamera()
    {
        if (cameraShake != null) cameraShake.SetTrigger("Shake");
    }
}
