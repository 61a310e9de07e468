/*
 * Lets animation tests see which events fired, how often and when, by logging calls that clips
 * make by method name.
 */
using System.Globalization;
using Sprout;

namespace Mindsprout.Tests.Animation;

/// <summary>Receives animation events and writes "name@time" (game time) for each call.</summary>
public sealed class EventRecorder : Behaviour
{
    public readonly List<string> Calls = new();

    private void Record(string what) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"{what}@{Time.time:0.00}"));

    public void Mark(string label) => Record(label);
    public void Ping() => Record("Ping");
    public void Ready() => Record("Ready");
    public void Count(int n) => Record("Count" + n);

    public int CountOf(string prefix)
    {
        int n = 0;
        foreach (var c in Calls) if (c.StartsWith(prefix + "@", StringComparison.Ordinal)) n++;
        return n;
    }
}
