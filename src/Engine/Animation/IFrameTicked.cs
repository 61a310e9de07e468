namespace Sprout;

/// <summary>A component a frame system advances each frame (animators, clip players, particle systems, trails).</summary>
internal interface IFrameTicked
{
    /// <summary>Advances by the frame's game time (those on real time read the unscaled clock).</summary>
    void Tick(float gameDt);
    /// <summary>True while it changes something on its own (keeps the loop at full rate).</summary>
    bool IsMoving { get; }
    /// <summary>Slot in its roster, -1 when not listed.</summary>
    int RosterIndex { get; set; }
}
