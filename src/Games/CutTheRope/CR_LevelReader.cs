using System.Globalization;
using System.Numerics;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// Reads a level template from its text: one thing a line, a word and its numbers, '#' starting a comment.
/// <code>
/// ball X Y                       the ball's start (exactly one)
/// rope X Y [links N] [timer S]   a hook and its rope (links: just enough to reach the ball; timer: never goes)
/// pin X Y                        a pin the ball must reach (one or more)
/// coin X Y                       a coin, which the ball picks up on its way
/// spike X Y WIDTH [angle A]      a strip of spikes that pops the ball
/// wall X Y WIDTH HEIGHT [angle A]  a wooden wall the ball rolls and bounces on
/// cut ROPE SECONDS               the worked answer: cut that rope (0 is the first) so long after the start
/// </code>
/// Each line that cannot be read is reported (the file, the line and why) and left out; a number outside its range
/// is reported and brought to the nearest end of it. A level without a ball, a rope or a pin cannot be played: it is
/// reported and the reader returns null.
/// </summary>
public static class CR_LevelReader
{
    /// <summary>How far things may lie from the middle of the screen, and the sizes they may have.</summary>
    public const float MaxX = 5.4f, MinY = -9.6f, MaxY = 7.2f, MaxSeconds = 60f;
    /// <summary>The height of a strip of spikes.</summary>
    public const float SpikeHeight = 0.5f;
    /// <summary>The shortest way from a hook to the ball: a rope needs room for two links.</summary>
    public const float ShortestWay = CR_RopeLayout.BallGap + CR_RopeLayout.LinkLength;

    /// <summary>Reads the text of the template named <paramref name="name"/>; every problem goes to <paramref name="report"/>.</summary>
    public static CR_Level? Read(string name, string text, Action<string> report)
    {
        var level = new CR_Level { Name = name };
        bool hasBall = false;
        var cuts = new List<(CR_Cut cut, int line)>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = new Line(name, i + 1, lines[i], report);
            if (line.Empty) continue;
            switch (line.Word)
            {
                case "ball":
                    var ball = line.Point();
                    if (!line.Done()) break;
                    if (hasBall) { line.Problem("a second ball; the first one stays"); break; }
                    level.Ball = ball;
                    hasBall = true;
                    break;
                case "rope":
                    var hook = line.Point();
                    int links = 0;
                    float timer = 0;
                    while (line.Ok && line.More)
                    {
                        string option = line.NextWord();
                        if (option == "links") links = line.Int(CR_RopeLayout.MinLinks, CR_RopeLayout.MaxLinks);
                        else if (option == "timer") timer = line.Number(0.1f, MaxSeconds);
                        else line.Problem($"'{option}' is not a rope's setting (links, timer)");
                    }
                    if (line.Done()) level.Ropes.Add(new CR_Rope(hook, links, timer));
                    break;
                case "pin":
                    var pin = line.Point();
                    if (line.Done()) level.Pins.Add(pin);
                    break;
                case "coin":
                    var coin = line.Point();
                    if (line.Done()) level.Coins.Add(coin);
                    break;
                case "spike":
                    var spike = Block(line, fixedHeight: true);
                    if (line.Done()) level.Spikes.Add(spike);
                    break;
                case "wall":
                    var wall = Block(line, fixedHeight: false);
                    if (line.Done()) level.Walls.Add(wall);
                    break;
                case "cut":
                    int rope = line.Int(0, 99);
                    float at = line.Number(0, MaxSeconds);
                    if (line.Done()) cuts.Add((new CR_Cut(rope, at), i + 1));
                    break;
                default:
                    line.Problem($"'{line.Word}' is not a thing a level holds (ball, rope, pin, coin, spike, wall, cut)");
                    break;
            }
        }
        return Check(level, hasBall, cuts, report);
    }

    private static CR_Block Block(Line line, bool fixedHeight)
    {
        var centre = line.Point();
        float width = line.Number(0.2f, 2 * MaxX);
        float height = fixedHeight ? SpikeHeight : line.Number(0.1f, MaxY - MinY);
        float angle = 0;
        if (line.Ok && line.More)
        {
            string option = line.NextWord();
            if (option == "angle") angle = line.Number(-180, 180);
            else line.Problem($"'{option}' is not a setting here (angle)");
        }
        return new CR_Block(centre, new Vector2(width, height), angle);
    }

    private static CR_Level? Check(CR_Level level, bool hasBall, List<(CR_Cut cut, int line)> cuts, Action<string> report)
    {
        string name = level.Name;
        if (!hasBall) report($"[CR_LevelReader] {name}: the level has no ball");
        if (level.Pins.Count == 0) report($"[CR_LevelReader] {name}: the level has no pin to reach");
        for (int r = level.Ropes.Count - 1; r >= 0 && hasBall; r--)
        {
            var rope = level.Ropes[r];
            float way = Vector2.Distance(rope.Hook, level.Ball);
            if (way < ShortestWay)
            {
                report($"[CR_LevelReader] {name}: rope {r} hangs {way:0.00} from the ball, closer than {ShortestWay:0.0}; it is left out");
                level.Ropes.RemoveAt(r);
                continue;
            }
            int taut = CR_RopeLayout.TautLinks(rope.Hook, level.Ball);
            if (rope.Links != 0 && rope.Links < taut)
            {
                report($"[CR_LevelReader] {name}: rope {r} has {rope.Links} links, too few to reach the ball; it gets {taut}");
                level.Ropes[r] = rope with { Links = taut };
            }
        }
        if (level.Ropes.Count == 0) report($"[CR_LevelReader] {name}: the level has no rope");
        foreach (var (cut, line) in cuts)
        {
            if (cut.Rope < level.Ropes.Count) level.Answer.Add(cut);
            else report($"[CR_LevelReader] {name} line {line}: there is no rope {cut.Rope} to cut; the step is left out");
        }
        return hasBall && level.Pins.Count > 0 && level.Ropes.Count > 0 ? level : null;
    }

    /// <summary>One line's words, read left to right; the first problem spoils the line.</summary>
    private sealed class Line
    {
        private readonly string _name;
        private readonly int _number;
        private readonly string[] _words;
        private readonly Action<string> _report;
        private int _next = 1;

        public Line(string name, int number, string text, Action<string> report)
        {
            _name = name;
            _number = number;
            _report = report;
            int hash = text.IndexOf('#');
            if (hash >= 0) text = text[..hash];
            _words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        }

        public bool Empty => _words.Length == 0;
        public string Word => _words[0].ToLowerInvariant();
        public bool Ok { get; private set; } = true;
        public bool More => _next < _words.Length;

        public void Problem(string what)
        {
            if (!Ok) return;
            Ok = false;
            _report($"[CR_LevelReader] {_name} line {_number}: {what}; the line is left out");
        }

        public string NextWord() => More ? _words[_next++].ToLowerInvariant() : "";

        public Vector2 Point()
        {
            float x = Number(-MaxX, MaxX);
            float y = Number(MinY, MaxY);
            return new Vector2(x, y);
        }

        public float Number(float min, float max)
        {
            if (!Ok) return min;
            if (!More) { Problem("a number is missing"); return min; }
            string word = _words[_next++];
            // Read wide, so a number too large for a float (or written as an infinity) is brought into range below.
            if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || double.IsNaN(v))
            {
                Problem($"'{word}' is not a number");
                return min;
            }
            float f = (float)v;
            if (f >= min && f <= max) return f;
            float kept = (float)Math.Clamp(v, min, max);
            _report($"[CR_LevelReader] {_name} line {_number}: {word} is outside {min.ToString(CultureInfo.InvariantCulture)} to " +
                $"{max.ToString(CultureInfo.InvariantCulture)}; {kept.ToString(CultureInfo.InvariantCulture)} is used");
            return kept;
        }

        public int Int(int min, int max)
        {
            if (!Ok) return min;
            if (!More) { Problem("a number is missing"); return min; }
            string word = _words[_next];
            if (!int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                // A whole number too large for an int is still a whole number: it is brought into range below.
                if (!double.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                {
                    _next++;
                    Problem($"'{word}' is not a whole number");
                    return min;
                }
            }
            return (int)Number(min, max);
        }

        /// <summary>True when the line was read whole; words left over spoil it.</summary>
        public bool Done()
        {
            if (Ok && More) Problem($"'{_words[_next]}' is one word too many");
            return Ok;
        }
    }
}
