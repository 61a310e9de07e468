using System.Collections;
using Sprout;

namespace Nimbari;

/// <summary>Starts chosen systems once their dependencies have passed or a real-time budget has run out.</summary>
public sealed class InitializableSystemInitializationOrder : Behaviour
{
    /// <summary>One system to start, the systems it waits for (in order) and one budget for all those waits.</summary>
    public struct SystemInitializationDependencies
    {
        public InitializableSystem initializableSystem;
        public List<InitializableSystem> dependencies;
        public float secondsTimeout;

        public SystemInitializationDependencies(InitializableSystem system, float secondsTimeout, params InitializableSystem[] dependencies)
        {
            initializableSystem = system;
            this.dependencies = new List<InitializableSystem>(dependencies);
            this.secondsTimeout = secondsTimeout;
        }
    }

    private const float PollSeconds = 1f;

    /// <summary>The entries, each run side by side with the others.</summary>
    public List<SystemInitializationDependencies> _parallelInitializations = new();

    protected override void Start()
    {
        // Each routine runs to its first wait before the next starts, so an entry without dependencies starts its system here.
        for (int i = 0; i < _parallelInitializations.Count; i++)
            StartCoroutine(InitializeAfterDependencies(_parallelInitializations[i]));
    }

    private IEnumerator InitializeAfterDependencies(SystemInitializationDependencies entry)
    {
        float t0 = Time.realtimeSinceStartup;
        var deps = entry.dependencies;
        if (deps != null)
        {
            // The budget counts from t0 for every dependency together: later ones only get what is left.
            for (int i = 0; i < deps.Count; i++)
            {
                var dep = deps[i];
                if (dep == null) continue; // a destroyed dependency can never pass
                yield return dep.WaitToInitializeOrTimeOut(t0, entry.secondsTimeout, PollSeconds);
            }
        }
        if (entry.initializableSystem != null) entry.initializableSystem.StartInitialization();
    }
}
