using Sprout;

namespace Mindsprout.Games.StarLine;

/// <summary>One colour scheme of the board: the star picture, the star and marker colour, the line under the finger and a finished line.</summary>
public sealed class Theme
{
    /// <summary>The star picture.</summary>
    public Sprite? dotSp;
    /// <summary>The colour of the stars and the marker.</summary>
    public Color dotColor = Color.white;
    /// <summary>The line that follows the finger.</summary>
    public Color drawingLineColor = Color.white;
    /// <summary>A segment traced as often as it asks.</summary>
    public Color lineColor = Color.white;
}
