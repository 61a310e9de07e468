namespace Sprout;

/// <summary>Something the animation system advances each frame (animators and legacy players).</summary>
internal interface IAnimationPlayer
{
    /// <summary>Advances by the frame's game time (players on real time read the unscaled clock).</summary>
    void Tick(float gameDt);
    /// <summary>True while the player changes something on its own.</summary>
    bool IsMoving { get; }
    int RosterIndex { get; set; }
}
