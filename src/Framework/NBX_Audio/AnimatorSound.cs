using Sprout;

namespace Nimbari;

/// <summary>Lets animation events play a named sound through the audio manager.</summary>
public sealed class AnimatorSound : Behaviour
{
    /// <summary>Animation-event target: plays the asset of that name.</summary>
    public void PlaySound(string soundName)
    {
        var manager = AudioManager.Instance;
        if (manager != null) manager.PlaySound(soundName, 1f);
    }
}
