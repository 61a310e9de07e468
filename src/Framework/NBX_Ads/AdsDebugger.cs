using System.Text;
using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>
/// The ad debug overlay: the ad manager's log lines, each stamped with the real time since start-up and coloured
/// by its ad format. It keeps only the latest lines, so a long session never grows it without end.
/// </summary>
public sealed class AdsDebugger : Behaviour
{
    /// <summary>The log lines kept (the oldest goes first).</summary>
    public const int MaxLines = 32;

    /// <summary>Colour tags by log context: the AdFormat value + 1 (NONE first).</summary>
    public static readonly string[] textColors =
    {
        "<color=white>", "<color=#00FFFF>", "<color=#00FF00>", "<color=yellow>", "<color=#FF7F00>", "<color=#FF80FF>", "<color=pink>",
    };

    public Text? m_debugTexts;

    private readonly Queue<string> _lines = new();
    private readonly StringBuilder _text = new();
    private AdsManager.LogSent? _handler;
    private AdsManager? _subscribed;
    private bool _started;

    /// <summary>The lines shown now, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => _lines;

    protected override void OnEnable()
    {
        if (!_started)
        {
            _started = true;
            DontDestroyOnLoad(gameObject);
            DebugPrint(Application.productName + " " + Application.version, true);
        }
        var manager = AdsManager.Instance;
        if (manager == null) return;
        _handler ??= OnLog;
        manager.OnLogSent += _handler;
        _subscribed = manager;
    }

    protected override void OnDisable()
    {
        if (_subscribed != null && _handler != null) _subscribed.OnLogSent -= _handler;
        _subscribed = null;
    }

    private void OnLog(string log, AdFormat context) => DebugPrint(Line(log, context, Time.realtimeSinceStartupAsDouble), false);

    /// <summary>One log line as shown: the time in white, then the text in its format's colour.</summary>
    public static string Line(string log, AdFormat context, double secondsSinceStart)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, secondsSinceStart));
        int colour = Math.Clamp((int)context + 1, 0, textColors.Length - 1);
        return $"<color=white>[.{t.Hours:00}:{t.Minutes:00}:{t.Seconds:00}] </color>{textColors[colour]}{log}</color>";
    }

    /// <summary>Appends a line (after emptying the log when asked).</summary>
    public void DebugPrint(string text, bool eraseFirst)
    {
        if (eraseFirst) _lines.Clear();
        _lines.Enqueue(text);
        while (_lines.Count > MaxLines) _lines.Dequeue();
        Show();
    }

    public void ClearDebug()
    {
        _lines.Clear();
        Show();
    }

    private void Show()
    {
        if (m_debugTexts == null) return;
        _text.Clear();
        foreach (var l in _lines) _text.Append(l).Append('\n');
        m_debugTexts.text = _text.ToString();
    }
}
