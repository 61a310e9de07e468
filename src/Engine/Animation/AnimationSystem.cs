namespace Sprout;

/// <summary>Advances every enabled animator and animation player once a frame, after Update and routines.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly FrameRoster _players = new("Animation");

    /// <summary>The running host's animation system, added on first use.</summary>
    internal static AnimationSystem Ensure()
    {
        var host = EngineHost.Require();
        var s = host.GetSystem<AnimationSystem>();
        if (s == null) { s = new AnimationSystem(); host.AddSystem(s); }
        return s;
    }

    internal static AnimationSystem? Current => EngineHost.Current?.GetSystem<AnimationSystem>();

    /// <summary>Players listed (enabled animators and clip players).</summary>
    public int Count => _players.Count;

    internal void Add(IFrameTicked p) => _players.Add(p);
    internal void Remove(IFrameTicked p) => _players.Remove(p);

    public void Update(float dt) => _players.Tick(dt);

    public bool IsBusy => _players.IsBusy;
}
