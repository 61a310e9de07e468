using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>Animation events that hide their own object.</summary>
public sealed class TurnAnimFunctions : Behaviour
{
    public void DisableSelf() => gameObject.SetActive(false);
}
