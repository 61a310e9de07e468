namespace Sprout;

/// <summary>
/// Holds game time still while any reason for it is active (help laid over a level, a full-screen ad) and gives
/// the time scale back when the last reason ends. Every game-time wait, animation, particle and physics step holds
/// meanwhile; what must move on (a help panel's hand) runs on unscaled time.
/// </summary>
public static class GamePause
{
    private static readonly List<object> Reasons = new();
    private static float _resumeScale = 1f;

    /// <summary>Whether game time is held for some reason.</summary>
    public static bool IsHeld => Reasons.Count > 0;

    /// <summary>Whether this reason is holding game time.</summary>
    public static bool IsHeldBy(object reason) => Reasons.Contains(reason);

    /// <summary>Holds game time for a reason (an owner object or a name); holding twice for the same reason is one hold.</summary>
    public static void Hold(object reason)
    {
        if (Reasons.Contains(reason)) return;
        if (Reasons.Count == 0) _resumeScale = Time.timeScale;
        Reasons.Add(reason);
        Time.timeScale = 0;
    }

    /// <summary>Ends a reason's hold; the time scale comes back once no reason is left. An unknown reason does nothing.</summary>
    public static void Release(object reason)
    {
        if (!Reasons.Remove(reason) || Reasons.Count > 0) return;
        Time.timeScale = _resumeScale;
    }

    /// <summary>The time scale a newly loaded scene starts with: 0 while a reason still holds (an ad shown across the load).</summary>
    internal static float SceneStartScale => IsHeld ? 0f : 1f;

    internal static void Reset()
    {
        Reasons.Clear();
        _resumeScale = 1f;
    }
}
