using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>A tile that shows its two values on its face: the dots and the theme's colours follow the values it holds.</summary>
public abstract class FacedTile : Behaviour
{
    public TileFace? face;
    public int[] values_ = { 0, 0 };

    /// <summary>Takes the values and draws them.</summary>
    protected void Show(int[] values)
    {
        values_ = values;
        SetPoints();
        SetTheme();
    }

    public void SetPoints() => face?.SetPoints(values_);

    public void SetTheme() => face?.SetTheme(values_);
}
