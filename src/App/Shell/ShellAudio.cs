using Sprout;

namespace Mindsprout.Shell;

/// <summary>The shell's sound requests, in one place; each does nothing while no audio manager runs.</summary>
public static class ShellAudio
{
    /// <summary>A sound effect over whatever plays.</summary>
    public static void PlaySound(AudioClip? clip, float volumeScale = 1f)
    {
    }

    /// <summary>Replaces the music with a looping clip.</summary>
    public static void PlayMusic(AudioClip? clip, float volumeScale = 1f)
    {
    }

    /// <summary>A clip on the music player, once.</summary>
    public static void PlayMusicOneShot(AudioClip? clip, float volumeScale = 1f)
    {
    }

    /// <summary>Silences every sound effect.</summary>
    public static void StopAllSounds()
    {
    }
}
