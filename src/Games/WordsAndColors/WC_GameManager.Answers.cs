using Sprout;

namespace Mindsprout.Games.WordsAndColors;

public sealed partial class WC_GameManager
{
    /// <summary>An answer: a right one cheers and brings the next word a second later; a wrong one reveals the right button.</summary>
    public void PressColorButton(bool correctAnswer)
    {
        _acceptingPresses = false;
        if (correctAnswer)
        {
            Context.SpeakPositive();
            Context.PlaySound(sonidoCorrectoClip);
            hits_++;
            if (correctEffect != null) correctEffect.SetActive(true);
            Invoke(nameof(SetColorWord), NextWordDelay);
            return;
        }
        Context.SpeakNegative();
        Context.PlaySound(sonidoFalloClip);
        inGameStatus_ = WC_InGameStatus.Shaking;
        errors_++;
        if (ShowColorAnimator_ != null) ShowColorAnimator_.Play("WC_ShowColor");
        if (currentLevel_ != null && sequenceIndex_ >= currentLevel_.colorAmount_) EndLevel();
    }

    /// <summary>
    /// The end of the reveal: play goes on and the next word follows. It reads the level's own state, not the one
    /// help shows, so a reveal that ends as help opens still brings its word once help closes.
    /// </summary>
    public void BackFromShaking()
    {
        if (PlayState != WC_InGameStatus.Shaking || _ended) return;
        inGameStatus_ = WC_InGameStatus.Playing;
        Invoke(nameof(SetColorWord), AfterRevealDelay);
    }

    /// <summary>After the last word: lost with more wrong answers than half the words, else won. Once a level.</summary>
    private void EndLevel()
    {
        if (_ended) return;
        _ended = true;
        _acceptingPresses = false;
        inGameStatus_ = WC_InGameStatus.EndAnimation;
        if (!IsLevelWon())
        {
            ReportDefeat();
            return;
        }
        if (VictoryAnim != null) VictoryAnim.SetTrigger("Win");
        if (victoryEffect != null) victoryEffect.SetActive(true);
        ReportVictory();
    }
}
