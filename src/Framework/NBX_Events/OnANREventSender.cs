using System.Globalization;
using Sprout;

namespace Nimbari;

/// <summary>Sends "ANR" with the running count of application-not-responding reports.</summary>
public sealed class OnANREventSender : Behaviour
{
    public void OnANRDetected(int anrCount)
    {
        var em = EventManager.Instance;
        if (em == null) return;
        em.Send("ANR", "count", anrCount.ToString(CultureInfo.InvariantCulture));
    }
}
