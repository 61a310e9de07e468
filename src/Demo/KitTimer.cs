using Sprout;
using Sprout.UI;

namespace Mindsprout.Demo;

/// <summary>Fills a radial image over five seconds, again and again, with the seconds in its middle.</summary>
public sealed class KitTimer : Behaviour
{
    public Text? label;
    private Image? _image;
    private int _shown = -1;

    protected override void Start() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image == null) return;
        float t = Time.time % 5f;
        _image.fillAmount = t / 5f;
        int s = (int)t + 1;
        if (s != _shown && label != null)
        {
            _shown = s;
            label.text = s.ToString();
        }
    }
}
