namespace Sprout;

/// <summary>Which clock drives an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: holds while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: keeps playing on pause screens.</summary>
    UnscaledTime,
}
