namespace Mindsprout.Games.IzdaDcha;

/// <summary>The orders' codes, the taps, and how a tap is judged against the head of the queue.</summary>
public static class LR_Rules
{
    /// <summary>Order codes.</summary>
    public const int DoNotTouch = 0, Left = 1, Right = 2, TapOrder = 3, LeftTwice = 4, RightTwice = 5, BothSides = 6;

    /// <summary>Taps: the left side, the right side, an order.</summary>
    public const int ActionLeft = 1, ActionRight = 2, ActionOrder = 3;

    /// <summary>
    /// Judges a tap against an order's code. A first step of a two-tap order gives the code the order takes next
    /// (left twice: left; right twice: right; both sides: the side not yet tapped); otherwise that is the code itself.
    /// </summary>
    public static LR_Verdict Judge(int code, int action, out int nextCode)
    {
        nextCode = code;
        switch (code)
        {
            case DoNotTouch:
                return LR_Verdict.Wrong;
            case Left or Right or TapOrder:
                return action == code ? LR_Verdict.Correct : LR_Verdict.Wrong;
            case LeftTwice when action == ActionLeft:
                nextCode = Left;
                return LR_Verdict.FirstStep;
            case RightTwice when action == ActionRight:
                nextCode = Right;
                return LR_Verdict.FirstStep;
            case BothSides when action is ActionLeft or ActionRight:
                nextCode = action == ActionLeft ? Right : Left;
                return LR_Verdict.FirstStep;
            case LeftTwice or RightTwice or BothSides:
                return LR_Verdict.Wrong;
            default:
                return LR_Verdict.Ignored;
        }
    }

    /// <summary>What a passed deadline counts as: leaving a do-not-touch order alone is right, any other order is missed.</summary>
    public static bool DeadlineIsCorrect(int code) => code == DoNotTouch;

    /// <summary>
    /// Seconds from the queue's advance to the head's deadline (the fixed wait plus the base over the speed); a
    /// do-not-touch head waits half the base instead, so leaving it alone is quick.
    /// </summary>
    public static float Deadline(float minWait, float baseTime, float speed, bool doNotTouch) =>
        minWait + baseTime * (doNotTouch ? 0.5f : 1f) / speed;

    /// <summary>Lost when the wrong answers reach half the orders (whole division).</summary>
    public static bool IsLost(int wrong, int orders) => wrong >= orders / 2;
}
