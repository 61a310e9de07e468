using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Components;

/// <summary>An on-screen text for diagnostics during development; the first one shown serves every scene.</summary>
public sealed class DebugText : Behaviour
{
    private static DebugText? _instance;

    /// <summary>The serving overlay; null until one has had its first frame.</summary>
    public static DebugText? Instance => _instance == null ? null : _instance;

    public Text? m_debugText;

    protected override void Start()
    {
        if (Instance != null && !ReferenceEquals(_instance, this))
        {
            // Only one overlay may collect the lines.
            Destroy(this);
            return;
        }
        _instance = this;
        m_debugText ??= GetComponent<Text>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Adds a line to the overlay.</summary>
    public void AddDebugText(string text)
    {
        if (m_debugText != null) m_debugText.text += "\n" + text;
    }

    /// <summary>Empties the overlay.</summary>
    public void Clear()
    {
        if (m_debugText != null) m_debugText.text = "";
    }
}
