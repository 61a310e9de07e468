namespace Mindsprout.Games.IzdaDcha;

/// <summary>What a tap does to the order at the head of the queue.</summary>
public enum LR_Verdict
{
    /// <summary>The right answer: the gift goes to its child.</summary>
    Correct,
    /// <summary>The first of two taps: the order now waits for the second one.</summary>
    FirstStep,
    /// <summary>A wrong answer: the gift is knocked away.</summary>
    Wrong,
    /// <summary>The order takes no taps at all.</summary>
    Ignored,
}
