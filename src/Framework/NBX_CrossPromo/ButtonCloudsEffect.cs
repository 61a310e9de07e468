using Sprout;
using Sprout.UI;

namespace Nimbari.CrossPromo;

/// <summary>Drifts a clouds picture sideways inside its raw image, 0.02 picture widths a second by default.</summary>
public sealed class ButtonCloudsEffect : Behaviour
{
    public float m_speed = 0.02f;
    public float m_size = 2f;
    public RawImage? m_rawImage;
    public float m_UV;

    // The picture moves by whole screen units: a still screen is redrawn only when the drift is visible.
    private float _shown = float.NaN;

    protected override void Awake() => m_rawImage ??= GetComponent<RawImage>();

    protected override void FixedUpdate()
    {
        m_UV += m_speed * Time.fixedDeltaTime;
        if (m_UV > 1000f) m_UV -= 1000f;
        if (m_rawImage == null) return;
        float width = ((RectTransform)m_rawImage.transform).rect.width;
        float step = width > 0 ? m_size / width : 0.001f;
        if (!float.IsNaN(_shown) && Math.Abs(m_UV - _shown) < step) return;
        _shown = m_UV;
        m_rawImage.uvRect = new Rect(m_UV, 0f, m_size, m_size);
    }
}
