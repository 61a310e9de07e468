using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Starts the review flow on each tap of the button on its object.</summary>
public sealed class RateButton : Behaviour
{
    public Button? button;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button != null) button.onClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        ExternalLink.AnnounceLeaving();
        var rate = RateNativo.Instance;
        if (rate != null) rate.Rate();
        else Debug.LogWarning("[RateButton] No RateNativo in the app");
    }
}
