using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>One text slot of a native ad view: the widget it fills and the object registered as the ad's asset.</summary>
[Serializable]
public sealed class NativeItemText
{
    public Text? m_display;
    public GameObject? m_registrable;
}
