using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Plays a clip through the audio manager whenever the button on the same object is clicked.</summary>
public sealed class OnClickAudioClip : Behaviour
{
    public AudioClip? clip { get; set; }

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Play);
    }

    private void Play()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySound(clip, 1f, 1f);
    }
}
