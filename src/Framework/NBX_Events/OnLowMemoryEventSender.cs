using System.Globalization;
using Mindsprout.Platform;
using Sprout;

namespace Nimbari;

/// <summary>Sends "low_memory" with the device's memory and model at the first low-memory notice.</summary>
public sealed class OnLowMemoryEventSender : Behaviour
{
    public bool m_hasLowMemoryWarning;
    private Action? _onLowMemory;

    protected override void Start()
    {
        _onLowMemory = OnLowMemory;
        DeviceMemory.LowMemory += _onLowMemory;
    }

    protected override void OnDestroy()
    {
        if (_onLowMemory != null) DeviceMemory.LowMemory -= _onLowMemory;
    }

    /// <summary>Whole gigabytes, halves going to the even number: 3584 MB gives 4, 2560 MB gives 2.</summary>
    public static string MemoryGigabytes(int megabytes) =>
        Math.Round(megabytes / 1024.0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    private void OnLowMemory()
    {
        if (m_hasLowMemoryWarning) return;
        m_hasLowMemoryWarning = true;
        var platform = EngineHost.Current?.Platform;
        var em = EventManager.Instance;
        if (em == null || platform == null) return;
        em.Send("low_memory", new[]
        {
            new EventManager.Parameter("memory", MemoryGigabytes(platform.MemoryMB)),
            new EventManager.Parameter("model", platform.ModelName),
            new EventManager.Parameter("action", "none"),
        });
    }
}
