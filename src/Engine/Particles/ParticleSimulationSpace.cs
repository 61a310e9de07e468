namespace Sprout;

/// <summary>Whether live particles follow the emitter (local) or stay where they were emitted (world).</summary>
public enum ParticleSimulationSpace { Local, World }
