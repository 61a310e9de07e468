namespace Sprout;

/// <summary>What an animator plays now: the state's name, its normalized time and its clip's length.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    public string name { get; }
    /// <summary>Time in clip lengths: 0 at the start, 1 at the end, above 1 after further loops.</summary>
    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }
    public float speed { get; }

    public bool IsName(string stateName) => name == stateName;
}
