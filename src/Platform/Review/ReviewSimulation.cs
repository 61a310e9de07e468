using Sprout;

namespace Mindsprout.Platform.Review;

/// <summary>
/// How the stand-in review service answers in the running host: each step after a few frames, failing
/// where told to, and with or without its rating dialog. Tests set Current; runs read "--review".
/// </summary>
public sealed class ReviewSimulation
{
    public const string Option = "--review";

    /// <summary>The option as the help shows it.</summary>
    public static readonly CommandLineOption CommandLine = new(Option, "VALUE",
        "how the simulated store review answers, one of", "dialog in a window, no-dialog headless",
        "dialog", "no-dialog", "fail-request", "fail-launch");
    private static ReviewSimulation? _current;
    private static EngineHost? _host;

    /// <summary>The token request answers with an error.</summary>
    public bool FailRequest { get; set; }
    /// <summary>The launch answers with an error.</summary>
    public bool FailLaunch { get; set; }
    /// <summary>The launch shows the rating dialog, which takes the focus until it is left.</summary>
    public bool ShowDialog { get; set; }
    /// <summary>Frames each step takes to answer.</summary>
    public int AnswerFrames { get; set; } = 2;
    /// <summary>Frames the dialog stays up on a host without a window (a window waits for a tap).</summary>
    public int HeadlessDialogFrames { get; set; } = 20;
    /// <summary>Every call the service got, in order ("request", "launch", "dialog shown", "dialog closed").</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The simulation of the running host, made on first use from its "--review" option.</summary>
    public static ReviewSimulation Current
    {
        get
        {
            var host = EngineHost.Current;
            if (_current == null || !ReferenceEquals(_host, host))
            {
                _host = host;
                _current = FromOption(host?.Options.Get(Option), host == null || host.Options.Headless);
            }
            return _current;
        }
    }

    /// <summary>"dialog" (a window's default), "no-dialog" (a headless default), "fail-request" or "fail-launch".</summary>
    public static ReviewSimulation FromOption(string? value, bool headless)
    {
        var sim = new ReviewSimulation { ShowDialog = !headless };
        switch (value)
        {
            case null or "": break;
            case "dialog": sim.ShowDialog = true; break;
            case "no-dialog": sim.ShowDialog = false; break;
            case "fail-request": sim.FailRequest = true; break;
            case "fail-launch": sim.FailLaunch = true; break;
            default: Debug.LogWarning($"[Review] Unknown {Option} value '{value}': use dialog, no-dialog, fail-request or fail-launch"); break;
        }
        return sim;
    }
}
