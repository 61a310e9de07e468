/*
 * Records when the engine calls each lifecycle method, for tests that check their order. The
 * journal is static and is not emptied here, so entries stay from one test to the next until
 * someone clears it.
 */
using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>Writes each lifecycle callback as "name.Callback" into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public int Updates;

    private string Who => gameObject.name;

    protected override void Awake() => Journal.Add($"{Who}.Awake");
    protected override void OnEnable() => Journal.Add($"{Who}.OnEnable");
    protected override void Start() => Journal.Add($"{Who}.Start");
    /// <summary>
    /// Only the first Update is written, so the journal doesn't grow with the number of frames;
    /// Updates counts them all.
    /// </summary>
    protected override void Update() { Updates++; if (Updates == 1) Journal.Add($"{Who}.Update"); }
    protected override void OnDisable() => Journal.Add($"{Who}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Who}.OnDestroy");
}
