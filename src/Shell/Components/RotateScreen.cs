using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>A marker some scenes carry; it has no behaviour of its own.</summary>
public sealed class RotateScreen : Behaviour
{
}
