using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>Events called by CorrectSide's animations.</summary>
public sealed class CS_AnimationFunctions : Behaviour
{
    /// <summary>The end of a picture's fall: the picture goes.</summary>
    public void DestroyObject() => Destroy(gameObject);
}
