using System.Globalization;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

/// <summary>
/// A countdown dial of a level game (the get-ready dial, a memorising dial): an image filled by the fraction of time
/// left, and its child "Text" showing the whole seconds left plus one (3, 2, 1 for a three-second count).
/// </summary>
public sealed class LevelDial
{
    private GameObject? _for, _running;
    private Image? _fill;
    private Text? _label;
    private readonly Common.LevelClock _clock = new();

    /// <summary>
    /// Shows the dial and starts counting <paramref name="seconds"/> of game time on it (help holds game time, and
    /// the count with it); <see cref="Tick"/> moves it on.
    /// </summary>
    public void Start(GameObject? dial, float seconds)
    {
        _running = dial;
        if (dial != null) dial.SetActive(true);
        _clock.Start(seconds);
        // The full count shows at once; the first instant reads as the whole seconds, not one more.
        Show(dial, MathF.BitDecrement(seconds), seconds);
    }

    /// <summary>Shows the time left of the count started last.</summary>
    public void Tick() => Show(_running, _clock.Remaining, _clock.Limit);

    /// <summary>Shows the time left of a count of <paramref name="total"/> seconds on the dial object.</summary>
    public void Show(GameObject? dial, float remaining, float total)
    {
        if (dial == null) return;
        // Looked up once per dial object, not every frame.
        if (!ReferenceEquals(_for, dial))
        {
            _for = dial;
            _fill = dial.GetComponent<Image>();
            _label = dial.transform.Find("Text")?.GetComponent<Text>();
        }
        if (_fill != null) _fill.fillAmount = total > 0 ? Math.Clamp(remaining / total, 0, 1) : 0;
        if (_label != null) _label.text = Seconds(remaining);
    }

    /// <summary>The dial's number for the time left: its whole seconds plus one.</summary>
    public static string Seconds(float remaining)
    {
        int shown = (int)remaining + 1;
        return shown >= 0 && shown < Digits.Length ? Digits[shown] : shown.ToString(CultureInfo.InvariantCulture);
    }

    // The dial redraws every frame: its few numbers are made once.
    private static readonly string[] Digits = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
}
