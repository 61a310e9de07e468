using Sprout;

namespace Nimbari;

/// <summary>Marks the root of a persistent manager, so the instancer can tell it already exists by its name.</summary>
public sealed class UniqueNamedObject : Behaviour { }
