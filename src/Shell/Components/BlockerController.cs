using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>A full-screen panel that swallows touches while something must not be interrupted.</summary>
public sealed class BlockerController : Behaviour
{
    private static BlockerController? _instance;

    /// <summary>The blocker created last.</summary>
    public static BlockerController? Instance => _instance == null ? null : _instance;

    public GameObject? blocker;

    protected override void Awake() => _instance = this;

    /// <summary>Shows the blocker.</summary>
    public void LOCK() => gameObject.SetActive(true);

    /// <summary>Hides the blocker.</summary>
    public void UNLOCK() => gameObject.SetActive(false);
}
