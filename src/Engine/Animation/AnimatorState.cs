namespace Sprout;

/// <summary>A named state of an animator controller: a clip played at a speed, with its outgoing transitions.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> TransitionList = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed, int index)
    {
        this.name = name;
        motion = clip;
        this.speed = speed;
        Index = index;
    }

    public string name { get; }
    /// <summary>The clip this state plays (null: an empty state that only waits for transitions).</summary>
    public AnimationClip? motion { get; set; }
    public float speed { get; set; }
    internal int Index { get; }

    public IReadOnlyList<AnimatorStateTransition> transitions => TransitionList;
}
