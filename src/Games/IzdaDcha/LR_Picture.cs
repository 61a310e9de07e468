namespace Mindsprout.Games.IzdaDcha;

/// <summary>What an order shows on its gift: nothing (its colour is the order), an arrow, a hand or a no-touching sign.</summary>
public enum LR_Picture { None, ArrowLeft, ArrowRight, TwiceLeft, TwiceRight, BothWays, Tap, DoNotTouch }
