using Mindsprout.Games.Common;

namespace Mindsprout.Games.Symmetry;

/// <summary>The events of the tap demonstration over a panel: the hand's finger, and a tap on the demonstration's cell.</summary>
public sealed class SY_MultitapTutoFunctions : TutorialHandScript
{
    /// <summary>Taps the demonstration's cell, if the panel has one.</summary>
    public void PressShape() => SY_GameManager.Instance?.tutoShape_?.PressElement();
}
