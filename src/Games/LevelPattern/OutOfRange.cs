namespace Mindsprout.Games.LevelPattern;

/// <summary>What a level table does with a row that has a field outside its sane range (the value is reported either way).</summary>
public enum OutOfRange
{
    /// <summary>The field takes the nearest end of its range and the row is kept, so later rows keep their level numbers.</summary>
    Clamp,
    /// <summary>The row is left out; the rows after it move up one level.</summary>
    SkipRow,
}
