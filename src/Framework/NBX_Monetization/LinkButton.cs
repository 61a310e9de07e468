using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Opens a web address on each tap of the button on its object.</summary>
public sealed class LinkButton : Behaviour
{
    public Button? button;
    public string url = "";

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button != null) button.onClick.AddListener(OnClick);
    }

    private void OnClick() => ExternalLink.Open(url);
}
