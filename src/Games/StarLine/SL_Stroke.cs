namespace Mindsprout.Games.StarLine;

/// <summary>
/// What the solver found: one stroke as the star it starts on and the segments (indices into the level) in the order
/// it traces them, or none; <see cref="GaveUp"/> when the search ran out of steps before it could say.
/// </summary>
public readonly record struct SL_Stroke(bool Found, bool GaveUp, int Start, int[] Segments)
{
    public static readonly SL_Stroke None = new(false, false, 0, Array.Empty<int>());
}
