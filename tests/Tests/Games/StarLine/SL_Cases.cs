using Mindsprout.Games.StarLine;

namespace Mindsprout.Tests.Games.StarLine;

/// <summary>Small levels written as text for tables of cases, and a check that a stroke plays a level by the rules.</summary>
internal static class SL_Cases
{
    /// <summary>
    /// A level from "a-b" (two-way), "a>b" (one-way from a to b) segments, each with an optional "*k" for k traces,
    /// separated by spaces: "1-3 3>25*2".
    /// </summary>
    public static List<Ways> Level(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Segment).ToList();

    private static Ways Segment(string s)
    {
        int tag = 1;
        int star = s.IndexOf('*');
        if (star >= 0)
        {
            tag = int.Parse(s[(star + 1)..]);
            s = s[..star];
        }
        bool oneWay = s.Contains('>');
        var ends = s.Split(oneWay ? '>' : '-');
        return new Ways
        {
            startingGridPosition = int.Parse(ends[0]), endGridPositon = int.Parse(ends[1]),
            pathTag = tag, direction = oneWay ? 2 : 1,
        };
    }

    /// <summary>What is wrong with the stroke as a play of the level by the game's rules, or null when it plays it.</summary>
    public static string? Replay(IReadOnlyList<Ways> ways, SL_Stroke stroke)
    {
        var left = ways.Select(w => w.Traces).ToArray();
        int at = stroke.Start;
        foreach (int s in stroke.Segments)
        {
            var w = ways[s];
            if (left[s] == 0) return $"segment {s + 1} traced once too often";
            if (w.startingGridPosition == at) at = w.endGridPositon;
            else if (w.endGridPositon == at && !w.OneWay) at = w.startingGridPosition;
            else return $"segment {s + 1} is not at star {at} or is one-way against the stroke";
            left[s]--;
        }
        int undone = Array.FindIndex(left, l => l > 0);
        return undone < 0 ? null : $"segment {undone + 1} is left with {left[undone]} traces";
    }
}
