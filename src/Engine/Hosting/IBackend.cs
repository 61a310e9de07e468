namespace Sprout;

/// <summary>What the engine needs of a platform: a window (or none), drawing, input events and decoding.</summary>
public interface IBackend : IDisposable
{
    bool HasWindow { get; }
    IGraphicsDevice Graphics { get; }
    /// <summary>Plays sounds; the silent device when there is no sound card.</summary>
    IAudioDevice Audio { get; }

    void Open(EngineHost host);

    /// <summary>Reads window and input events into the input queue.</summary>
    void PollEvents(InputState input);

    bool CloseRequested { get; }
    bool IsFocused { get; }
    bool IsMinimized { get; }

    void BeginFrame();
    /// <summary>Shows the frame; writes it to a PNG first when a path is given.</summary>
    void EndFrame(string? screenshotPath);

    /// <summary>Waits between frames while nothing is drawn (input keeps being read).</summary>
    void Idle(double seconds);

    /// <summary>Loads a font's glyph metrics (and, with a window, its atlas).</summary>
    void LoadFont(Font font);

    /// <summary>Decodes an image file to pixels, row 0 at the bottom; null on failure.</summary>
    Color32[]? DecodeImage(string path);

    /// <summary>Draws into a render texture.</summary>
    void RenderToTexture(RenderTexture target, Action<IGraphicsDevice> draw);

    Color32[]? ReadRenderTexture(RenderTexture target);
    void ReleaseRenderTexture(RenderTexture target);

    /// <summary>Releases the textures, font atlases and sounds not used since the given scene generation; returns how many.</summary>
    int ReleaseUnused(int generation) => 0;
}

/// <summary>Plays clips; the engine's audio sources talk to it through numbered voices.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Whether playing streams must be fed every frame (a real sound card), so the loop cannot slow down.</summary>
    bool FeedsStreams => IsAvailable;

    /// <summary>Starts a voice playing the clip from its start; returns the voice number, 0 when nothing plays.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop, bool oneShot) => 0;
    void Stop(int voice) { }
    void SetPaused(int voice, bool paused) { }
    void SetVolume(int voice, float volume) { }
    void SetPitch(int voice, float pitch) { }
    /// <summary>Moves a voice to a position in seconds (streams only on real devices).</summary>
    void Seek(int voice, float seconds) { }
    /// <summary>Called once a frame: feeds streams and restarts looping sounds.</summary>
    void Update() { }

    /// <summary>Unloads the sounds not played since the given scene generation and not playing now; returns how many.</summary>
    int ReleaseUnused(int generation) => 0;
}

/// <summary>An audio device that plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;
}
