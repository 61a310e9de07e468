using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

/// <summary>An initialisable system whose outcome the test decides; it records when it was started.</summary>
public sealed class TestSystem : InitializableSystem
{
    public readonly List<double> StartedAt = new();
    public Action<TestSystem>? OnInitialize;
    public int Passes, Fails;

    public TestSystem()
    {
        OnInitializationPass += () => Passes++;
        OnInitializationFail += () => Fails++;
    }

    protected override void Initialize()
    {
        StartedAt.Add(Time.realtimeSinceStartupAsDouble);
        OnInitialize?.Invoke(this);
    }

    public void Pass() => InitializationPass();
    public void Fail() => InitializationFail();

    /// <summary>A new object with a test system that does not start on its own.</summary>
    public static TestSystem Create(string name, bool startOnFirstFrame = false)
    {
        var s = new GameObject(name).AddComponent<TestSystem>();
        s._initializeOnStart = startOnFirstFrame;
        return s;
    }
}
