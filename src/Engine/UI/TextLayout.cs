using System.Text;

namespace Sprout.UI;

/// <summary>Text prepared for drawing: tags taken out, colour runs, lines wrapped at a width.</summary>
internal sealed class TextLayout
{
    /// <summary>A stretch of characters drawn in one colour (no colour: the text's own).</summary>
    public readonly record struct Run(int Start, int End, bool HasColor, Color Color);

    /// <summary>One line: where it starts in the plain text, how many characters, how wide.</summary>
    public readonly record struct Line(int Start, int Length, float Width);

    private readonly StringBuilder _sb = new();
    private readonly List<Color> _stack = new();
    public string Plain { get; private set; } = "";
    public readonly List<Run> Runs = new();
    public readonly List<Line> Lines = new();
    /// <summary>True when the last wrap had to break inside a word.</summary>
    public bool BrokeWord { get; private set; }
    public float MaxWidth { get; private set; }

    /// <summary>Takes out colour, bold, italic and size tags; anything else stays as written.</summary>
    public void Parse(string text, bool rich)
    {
        Runs.Clear();
        if (!rich || text.IndexOf('<') < 0)
        {
            Plain = text;
            return;
        }
        _sb.Clear();
        _stack.Clear();
        int runStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    int kind = TagKind(tag, out var col);
                    if (kind != 0)
                    {
                        if (kind == 1 || kind == 2)
                        {
                            CloseRun(runStart);
                            runStart = _sb.Length;
                            if (kind == 1) _stack.Add(col);
                            else if (_stack.Count > 0) _stack.RemoveAt(_stack.Count - 1);
                        }
                        i = close;
                        continue;
                    }
                }
            }
            _sb.Append(text[i]);
        }
        CloseRun(runStart);
        Plain = _sb.ToString();
    }

    private void CloseRun(int start)
    {
        if (_sb.Length <= start) return;
        bool has = _stack.Count > 0;
        Runs.Add(new Run(start, _sb.Length, has, has ? _stack[^1] : default));
    }

    /// <summary>0 not a tag we know, 1 colour open, 2 colour close, 3 a style tag we drop.</summary>
    private static int TagKind(ReadOnlySpan<char> tag, out Color color)
    {
        color = Color.white;
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var v = tag[6..].Trim().Trim('"').Trim('\'');
            return Color.TryParseHtmlString(v.ToString(), out color) ? 1 : 0;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return 2;
        if (tag is "b" or "/b" or "i" or "/i" or "/size" or "B" or "/B" or "I" or "/I") return 3;
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase)) return 3;
        return 0;
    }

    /// <summary>Breaks the plain text into lines no wider than maxWidth (when wrapping), at spaces where it can.</summary>
    public void Wrap(Font font, float size, float maxWidth, bool wrap)
    {
        Lines.Clear();
        BrokeWord = false;
        MaxWidth = 0;
        var s = Plain;
        int lineStart = 0;
        float width = 0;
        int lastSpace = -1;
        float widthAtSpace = 0;
        for (int i = 0; i <= s.Length; i++)
        {
            if (i == s.Length || s[i] == '\n')
            {
                AddLine(font, size, lineStart, i - lineStart);
                lineStart = i + 1;
                width = 0; lastSpace = -1;
                continue;
            }
            char ch = s[i];
            float adv = font.Advance(ch, size);
            if (wrap && ch != ' ' && width + adv > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(font, size, lineStart, lastSpace - lineStart);
                    lineStart = lastSpace + 1;
                    width = width - widthAtSpace;
                }
                else
                {
                    BrokeWord = true;
                    AddLine(font, size, lineStart, i - lineStart);
                    lineStart = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            if (ch == ' ') { lastSpace = i; widthAtSpace = width + adv; }
            width += adv;
        }
    }

    private void AddLine(Font font, float size, int start, int length)
    {
        // Spaces at the end of a wrapped line neither count nor show.
        while (length > 0 && Plain[start + length - 1] == ' ') length--;
        float w = font.Measure(Plain.AsSpan(start, length), size, 0);
        if (w > MaxWidth) MaxWidth = w;
        Lines.Add(new Line(start, length, w));
    }
}
