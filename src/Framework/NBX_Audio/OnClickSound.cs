using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Plays a named sound through the audio manager whenever the button on the same object is clicked.</summary>
public sealed class OnClickSound : Behaviour
{
    public string audioName { get; set; } = "click";

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Play);
    }

    private void Play()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySound(audioName, 1f);
    }
}
