using Sprout.UI;

namespace Nimbari;

/// <summary>Gives a button made with the engine's UI builder the audio manager's click.</summary>
public static class ButtonClickSound
{
    /// <summary>Plays <paramref name="sound"/> (the app's "click" by default) on every click of the button.</summary>
    public static Button WithClickSound(this Button button, string sound = "click")
    {
        button.gameObject.AddComponent<OnClickSound>().audioName = sound;
        return button;
    }
}
