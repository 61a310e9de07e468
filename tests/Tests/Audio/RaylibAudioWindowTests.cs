/*
 * Plays a looping track and two overlapping one-shots through the real window backend, on machines
 * with or without a sound device. It needs a display and ends early without one. Preferences go to
 * a temporary directory that is deleted at the end.
 */
using Sprout;

namespace Mindsprout.Tests.Audio;

[Collection("Window")]
public class RaylibAudioWindowTests
{
    [Fact]
    public void TheWindowBackendPlaysOrRunsSilent()
    {
        // Returning here counts as a pass, so the console line is the only sign that nothing was
        // tested.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("No DISPLAY: window audio test skipped.");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("mindsprout-audio-");
        try
        {
            using var log = Debug.Capture();
            var options = new EngineOptions { PrefsDir = dir.FullName, WindowWidth = 270, WindowHeight = 480 };
            // The inner block closes the host before the finally part deletes the directory it was
            // given.
            using (var host = EngineHost.Create(options, new RaylibBackend(), new ManualClock()))
            {
                var src = new GameObject("Speaker").AddComponent<AudioSource>();
                var music = Resources.Load<AudioClip>("Audio/Music/menu_loop")!;
                var pop = Resources.Load<AudioClip>("Audio/Sfx/pop")!;
                src.clip = music;
                src.loop = true;
                src.Play();
                src.PlayOneShot(pop);
                src.PlayOneShot(pop);
                host.RunFor(0.3f);
                src.pitch = 1.2f;
                src.Stop();
                host.RunFrames(2);
                Assert.False(src.isPlaying);
                // Three sounds were started, but a missing device must be reported only once.
                if (!host.Backend.Audio.IsAvailable)
                    Assert.Equal(1, log.Count("[Audio] No audio device; running silent."));
            }
        }
        finally { dir.Delete(true); }
    }
}
