using Sprout;

namespace Mindsprout.Games.FindIntruder;

/// <summary>What one cell shows: nothing, or a figure (picture and colour), whether it is the unique one, and its spin.</summary>
public struct FI_GroupProperties
{
    public bool isEmpty_;
    public bool isCorrectAnswer_;
    public Color color_;
    public Sprite? shape_;
    public bool movement_;
    public int movementSpeed_;

    /// <summary>An empty cell.</summary>
    public static FI_GroupProperties Empty => new() { isEmpty_ = true };

    /// <summary>Same picture object and equal colour; spin does not count.</summary>
    public bool SameFigure(in FI_GroupProperties other) => ReferenceEquals(shape_, other.shape_) && color_ == other.color_;
}
