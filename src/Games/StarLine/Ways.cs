namespace Mindsprout.Games.StarLine;

/// <summary>
/// One segment of a level, read from its level text by field name: the stars at its two ends, how often it is traced
/// and whether it may be traced only from its start star to its end star.
/// </summary>
public sealed class Ways
{
    /// <summary>The grid number of the star at the segment's start.</summary>
    public int startingGridPosition;
    /// <summary>The grid number of the star at its end.</summary>
    public int endGridPositon;
    /// <summary>Carried with the record: the step of the maker's own stroke that first traces it.</summary>
    public int solutionPosition;
    /// <summary>How many times the segment must be traced; below 2 means once.</summary>
    public int pathTag;
    /// <summary>2 or more: one-way, from the start star to the end star; below 2: both ways.</summary>
    public int direction;
    /// <summary>Carried with the record: every step of the maker's stroke that traces it.</summary>
    public string? solutions;

    /// <summary>The traces the segment asks for (at least one).</summary>
    public int Traces => pathTag < 2 ? 1 : pathTag;

    /// <summary>Whether it may be traced only from its start star.</summary>
    public bool OneWay => direction >= 2;
}
