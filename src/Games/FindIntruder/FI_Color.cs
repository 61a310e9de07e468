using Sprout;

namespace Mindsprout.Games.FindIntruder;

/// <summary>One colour of the figures' palette.</summary>
public sealed class FI_Color
{
    public Color color_;

    public FI_Color(Color color) { color_ = color; }
}
