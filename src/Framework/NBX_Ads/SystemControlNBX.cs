using Mindsprout.Platform.Ads;
using Sprout;

namespace Nimbari;

/// <summary>
/// The bridge to the device's "application not responding" watcher: counts the episodes it reports, keeps the
/// count in the preferences and raises OnANRDetected with the new count for each one.
/// </summary>
public sealed class SystemControlNBX : Singleton<SystemControlNBX>
{
    public const string PP_ANR_AMOUNT = "kCxzvi5h0sNUTuuU";

    private int m_anrCount;

    /// <summary>Raised with the new count after each reported episode.</summary>
    public SceneEvent<int> OnANRDetected = new();

    protected override void Awake()
    {
        base.Awake();
        m_anrCount = PlayerPrefs.GetInt(PP_ANR_AMOUNT, 0);
        SimAnrWatcher.Create(gameObject.name);
        SimAnrWatcher.Start();
    }

    /// <summary>True once an ANR was ever recorded on this device.</summary>
    public bool HadANR() => m_anrCount > 0;

    /// <summary>Called by the watcher, by name, with a description of the episode.</summary>
    public void ANRDetected(string info)
    {
        Debug.LogWarning("[ANR tracker]: " + info);
        m_anrCount++;
        PlayerPrefs.SetInt(PP_ANR_AMOUNT, m_anrCount);
        PlayerPrefs.Save();
        OnANRDetected.Invoke(m_anrCount);
    }

    /// <summary>Called by the watcher, by name, with its own diagnostics.</summary>
    public void DebugFromJava(string text) => Debug.LogWarning("[FROM JAVA]: " + text);

    /// <summary>For a test button: disables the button and starts the watcher again.</summary>
    public void InitSystemControlNBX(Behaviour? button)
    {
        if (button != null) button.enabled = false;
        SimAnrWatcher.Start();
    }

    /// <summary>For a test button: makes the watcher provoke an episode.</summary>
    public void CreateANR() => SimAnrWatcher.ForceAnr();
}
