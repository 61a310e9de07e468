namespace Sprout;

/// <summary>Advances particle systems and trails once a frame, after Update and routines.</summary>
public sealed class EffectsSystem : IFrameSystem
{
    private readonly FrameRoster _items = new("Effects");

    internal static EffectsSystem? Current => EngineHost.Current?.GetSystem<EffectsSystem>();

    internal static EffectsSystem Ensure()
    {
        var host = EngineHost.Require();
        var s = host.GetSystem<EffectsSystem>();
        if (s == null) { s = new EffectsSystem(); host.AddSystem(s); }
        return s;
    }

    /// <summary>Effects listed (enabled particle systems and trails).</summary>
    public int Count => _items.Count;

    internal void Add(IFrameTicked e) => _items.Add(e);
    internal void Remove(IFrameTicked e) => _items.Remove(e);

    public void Update(float dt) => _items.Tick(dt);

    public bool IsBusy => _items.IsBusy;
}
