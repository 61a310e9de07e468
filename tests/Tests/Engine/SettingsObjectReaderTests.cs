/*
 * Checks that SettingsObjectReader fills an object from JSON one member at a time, so that a bad
 * value is reported and the other members are still read. Read parses a string into a fresh Sample
 * and collects the reports; Show turns the result into one line. A row therefore compares the
 * whole object, including members that should have kept their defaults.
 */
using System.Text.Json;
using Sprout;

namespace Mindsprout.Tests.Engine;

public class SettingsObjectReaderTests
{
    public enum Mode { Off, Fast, Slow }

    public sealed class Inner : ISettingsObject
    {
        public string Name { get; set; } = "inner";
        [SaneRange(0, 10)] public float Delay { get; set; } = 1f;
    }

    /// <summary>
    /// Mixes fields with properties, since both kinds must be read. The defaults are spelled out in
    /// the expected strings as "5 7 True Fast 3 inner 1 text", so changing one here means changing
    /// the rows.
    /// </summary>
    public sealed class Sample : ISettingsObject
    {
        [SaneRange(0, 100)] public int Count = 5;
        public long Big { get; set; } = 7;
        public bool On { get; set; } = true;
        public Mode Mode { get; set; } = Mode.Fast;
        /// <summary>
        /// Nullable, so a JSON null is a real value here; for Text and Inner it is reported and the
        /// default stays.
        /// </summary>
        public int? Code { get; set; } = 3;
        public Inner Inner { get; set; } = new();
        public string Text = "text";
    }

    private static (Sample, List<string>) Read(string json)
    {
        var s = new Sample();
        var reports = new List<string>();
        using var doc = JsonDocument.Parse(json);
        SettingsObjectReader.ReadInto(s, doc.RootElement, reports.Add);
        return (s, reports);
    }

    /// <summary>
    /// The order must match the expected strings. A null Code is written out as "null" so that it
    /// shows. In the rows Delay is only ever 1 or 0, so the culture's decimal sign plays no part.
    /// </summary>
    private static string Show(Sample s) =>
        $"{s.Count} {s.Big} {s.On} {s.Mode} {s.Code?.ToString() ?? "null"} {s.Inner.Name} {s.Inner.Delay} {s.Text}";

    /// <summary>
    /// Out-of-range numbers go to the nearest limit: a Delay of -3 in 0..10 becomes 0, and a Big
    /// too large for a long becomes its maximum. Values of the wrong kind keep the default: 2.5
    /// leaves Count at 5, though 4.0 is whole and gives 4. When a name comes twice the later one
    /// wins, so 9 and then 10 gives 10.
    /// </summary>
    [Theory]
    [InlineData("{}", "5 7 True Fast 3 inner 1 text", null)]
    [InlineData("{\"Count\": 9, \"count\": 10}", "10 7 True Fast 3 inner 1 text", null)]                  // names match whatever their case
    [InlineData("{\"Count\": 2147483647}", "100 7 True Fast 3 inner 1 text", "\"Count\" is 2147483647, outside 0..100; clamped to 100")]
    [InlineData("{\"Count\": -1e300}", "0 7 True Fast 3 inner 1 text", "clamped to 0")]
    [InlineData("{\"Count\": 1e999}", "100 7 True Fast 3 inner 1 text", "\"Count\" is 1e999, outside 0..100")]
    [InlineData("{\"Count\": 2.5, \"Text\": \"kept\"}", "5 7 True Fast 3 inner 1 kept", "\"Count\" is 2.5, not a whole number")]
    [InlineData("{\"Count\": 4.0}", "4 7 True Fast 3 inner 1 text", null)]
    [InlineData("{\"Count\": \"5\", \"On\": false}", "5 7 False Fast 3 inner 1 text", "\"Count\" is the text \"5\", not a whole number")]
    [InlineData("{\"Big\": 99999999999999999999}", "5 9223372036854775807 True Fast 3 inner 1 text", "\"Big\" is 99999999999999999999")]
    [InlineData("{\"On\": 1}", "5 7 True Fast 3 inner 1 text", "\"On\" is the number 1, not true or false")]
    [InlineData("{\"Mode\": \"slow\"}", "5 7 True Slow 3 inner 1 text", null)]
    [InlineData("{\"Mode\": \"Sideways\"}", "5 7 True Fast 3 inner 1 text", "not one of Off, Fast, Slow")]
    [InlineData("{\"Mode\": 7}", "5 7 True Fast 3 inner 1 text", "not one of Off, Fast, Slow")]
    [InlineData("{\"Code\": null}", "5 7 True Fast null inner 1 text", null)]                              // may be null: taken
    [InlineData("{\"Inner\": null, \"Count\": 1}", "1 7 True Fast 3 inner 1 text", "\"Inner\" is null; kept its default")]
    [InlineData("{\"Text\": null}", "5 7 True Fast 3 inner 1 text", "\"Text\" is null; kept its default")]
    [InlineData("{\"Inner\": {\"Delay\": -3, \"Name\": \"n\"}}", "5 7 True Fast 3 n 0 text", "\"Inner.Delay\" is -3, outside 0..10")]
    [InlineData("{\"Inner\": [1], \"Count\": 1}", "1 7 True Fast 3 inner 1 text", "\"Inner\" is the list, not an object")]
    [InlineData("{\"Inner\": {\"Nme\": 1}}", "5 7 True Fast 3 inner 1 text", "unknown setting \"Inner.Nme\"")]
    public void EachMemberIsReadOnItsOwn(string json, string expected, string? report)
    {
        var (s, reports) = Read(json);
        Assert.Equal(expected, Show(s));
        // A row without a report demands complete silence; otherwise one report has to contain the
        // given text.
        if (report == null) Assert.Empty(reports);
        else Assert.Contains(reports, r => r.Contains(report, StringComparison.Ordinal));
    }

    [Fact]
    public void ARootThatIsNotAnObjectKeepsTheDefaults()
    {
        var (s, reports) = Read("[1, 2]");
        Assert.Equal(Show(new Sample()), Show(s));
        // One report for the whole root, not one for each list element or unread member.
        Assert.Single(reports);
    }
}
