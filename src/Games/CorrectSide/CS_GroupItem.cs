using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>A machine's icon of one kind, with the colour of its juice.</summary>
public sealed class CS_GroupItem : Behaviour
{
    public int index_;
    public Color color_;
}
