namespace Mindsprout.Games.Domino.Layout;

/// <summary>Which edge of its parent a <see cref="VerticalSizeUI"/> strip hangs from.</summary>
public enum CanvasPostition
{
    TOP = 0,
    BOT = 1,
}
