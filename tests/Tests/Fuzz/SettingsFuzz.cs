/*
 * Generates three kinds of JSON settings text, and for each odd member notes the report it must
 * cause and the value that must result. Remote, AdsSim and Links are the entry points; AdSettings,
 * Simulation and Delay add members to a file under construction and write their expectations into
 * the same FuzzCase. A bad value may fall back to a checked value, or be reported with no check of
 * what remains. Report fragments are matched as exact text against the log, so they must change
 * together with the readers' messages.
 */
using Nimbari;

namespace Mindsprout.Tests.Fuzz;

/// <summary>The JSON settings files: remote values with the ad settings and the simulation, simulated ads, links.</summary>
public static class SettingsFuzz
{
    /// <summary>
    /// Whole seconds, named as in the JSON; the same names serve as member names when values are
    /// read back.
    /// </summary>
    private static readonly string[] PhaseFields =
        { "TimeNoAds", "TimeHighCPM", "TimeMediumCPM", "LowEndTimeNoAds", "LowEndTimeHighCPM", "LowEndTimeMediumCPM" };

    /// <summary>remote-config.json: kept names are "values:KEY", "sim:Property" and "ads:Field".</summary>
    public static FuzzCase Remote(Random r)
    {
        var c = new FuzzCase();
        // One file in fifteen is broken as a whole, so it returns at once with a single report and
        // nothing to keep.
        if (r.Next(15) == 0)
        {
            c.Text = FuzzCase.Pick(r, "{\"values\": ", "not json", "{\"values\": [1, 2]}");
            // Of the three texts just the array one contains a bracket; it is valid JSON of the
            // wrong shape, while the other two do not parse.
            c.Reports.Add(c.Text.Contains('[') ? "\"values\" is not an object" : "is not valid JSON");
            return c;
        }
        var values = new List<string>();
        for (int i = 0, n = r.Next(0, 4); i < n; i++)
        {
            string key = "fuzz_" + i;
            string raw = FuzzCase.Pick(r, FuzzCase.Json(FuzzCase.SomeText(r)), "12", "true", "{\"a\": [1, 2]}", "null");
            values.Add($"{FuzzCase.Json(key)}: {raw}");
            // Strings are kept decoded and everything else as its raw JSON text: 12 is expected as
            // "12", and null as the four letters "null".
            c.Kept.Add(("values:" + key, raw.StartsWith('"') ? System.Text.Json.JsonSerializer.Deserialize<string>(raw) : raw));
        }
        // The settings object is serialized a second time, because the remote value is a string
        // that contains JSON.
        if (r.Next(10) < 7) values.Add("\"AdSettings\": " + FuzzCase.Json(AdSettings(r, c)));
        var sim = new List<string>();
        if (r.Next(10) < 6) Simulation(r, c, sim);
        c.Text = "{\"values\": {" + string.Join(", ", values) + "}" + (sim.Count > 0 ? ", \"simulation\": {" + string.Join(", ", sim) + "}" : "") + "}";
        return c;
    }

    private static string AdSettings(Random r, FuzzCase c)
    {
        var members = new List<string>();
        foreach (var f in PhaseFields)
        {
            // A field left out gets no expectation, so its default goes unchecked.
            if (r.Next(3) == 0) continue;
            switch (r.Next(8))
            {
                // Too large falls to the upper limit, while text, a fraction or a negative number
                // gives 0. Each of the four is reported; from 0 to 4999 a value is kept in
                // silence.
                case 0: members.Add($"\"{f}\": 2147483647"); c.Kept.Add(("ads:" + f, AdsConfiguration.MaxPhaseSeconds)); c.Reports.Add($"\"{f}\" is 2147483647, outside"); break;
                case 1: members.Add($"\"{f}\": \"60\""); c.Kept.Add(("ads:" + f, 0)); c.Reports.Add($"\"{f}\" is the text \"60\""); break;
                case 2: members.Add($"\"{f}\": 2.5"); c.Kept.Add(("ads:" + f, 0)); c.Reports.Add($"\"{f}\" is 2.5, not a whole number"); break;
                case 3: members.Add($"\"{f}\": -7"); c.Kept.Add(("ads:" + f, 0)); c.Reports.Add($"\"{f}\" is -7, outside"); break;
                default: { int v = r.Next(0, 5000); members.Add($"\"{f}\": {v}"); c.Kept.Add(("ads:" + f, v)); break; }
            }
        }
        switch (r.Next(4))
        {
            // Zero and below become 1 second, not 0 as with the phase fields. Two of the four
            // draws leave the member out.
            case 0: { var v = FuzzCase.Pick(r, "0", "-30"); members.Add($"\"TimeBetweenFullScreenAds\": {v}"); c.Kept.Add(("ads:TimeBetweenFullScreenAds", 1f)); c.Reports.Add($"\"TimeBetweenFullScreenAds\" is {v}, outside"); break; }
            case 1: { float v = r.Next(1, 240); members.Add($"\"TimeBetweenFullScreenAds\": {v}"); c.Kept.Add(("ads:TimeBetweenFullScreenAds", v)); break; }
        }
        members.Add("\"RAM_Limit_GB\": 0");
        // Members are shuffled so that reading cannot depend on their order.
        return "{" + string.Join(", ", members.OrderBy(_ => r.Next())) + "}";
    }

    private static void Simulation(Random r, FuzzCase c, List<string> sim)
    {
        // Pairs the name in the JSON with the property that is read back.
        foreach (var (name, prop) in new[] { ("dependencySeconds", "DependencySeconds"), ("fetchSeconds", "FetchSeconds"), ("tokenSeconds", "TokenSeconds"), ("attributionSeconds", "AttributionSeconds") })
        {
            if (r.Next(2) == 0) continue;
            // A negative time is reported, but no resulting value is expected.
            if (r.Next(4) == 0) { sim.Add($"\"{name}\": -1"); c.Reports.Add($"simulation setting \"{name}\" has an unreadable value -1"); continue; }
            float v = (float)Math.Round(r.NextDouble() * 0.5, 2);
            sim.Add($"\"{name}\": {FuzzCase.Inv(v)}");
            c.Kept.Add(("sim:" + prop, v));
        }
        switch (r.Next(5))
        {
            // Lower case on purpose: "success" must still be read as Success, without a report.
            case 0: sim.Add("\"fetch\": \"success\""); c.Kept.Add(("sim:Fetch", Platform.FetchOutcome.Success)); break;
            case 1: sim.Add("\"fetch\": \"Sometimes\""); c.Reports.Add("simulation setting \"fetch\" has an unreadable value \"Sometimes\""); break;
            case 2: sim.Add("\"token\": \"yes\""); c.Reports.Add("simulation setting \"token\" has an unreadable value \"yes\""); break;
            // A misspelled name must be reported rather than silently ignored. The fifth draw adds
            // nothing.
            case 3: sim.Add("\"fetchh\": 1"); c.Reports.Add("unknown simulation setting \"fetchh\""); break;
        }
    }

    /// <summary>
    /// Used both as JSON member names and as the first part of the kept paths.
    /// </summary>
    private static readonly string[] Formats = { "Banner", "Interstitial", "Rewarded", "RewardedInterstitial", "AppOpen" };

    /// <summary>--ads-sim: kept names are member paths of the settings ("Interstitial.LoadDelay").</summary>
    public static FuzzCase AdsSim(Random r)
    {
        var c = new FuzzCase();
        var members = new List<string>();
        Delay(r, c, members, "InitDelay", 0.5);
        Delay(r, c, members, "CloseButtonDelay", 5);
        foreach (var f in Formats)
        {
            if (r.Next(3) == 0) continue;
            // A null in place of the whole format is reported once, and nothing inside it is
            // generated.
            if (r.Next(5) == 0) { members.Add($"\"{f}\": null"); c.Reports.Add($"\"{f}\" is null"); continue; }
            var inner = new List<string>();
            switch (r.Next(4))
            {
                case 0: { var o = FuzzCase.Pick(r, "Succeed", "Fail", "NeverAnswer"); inner.Add($"\"Load\": \"{o}\""); c.Kept.Add(($"{f}.Load", Enum.Parse<Platform.Ads.SimLoadOutcome>(o))); break; }
                case 1: inner.Add("\"Load\": \"Sometimes\""); c.Reports.Add($"\"{f}.Load\" is \"Sometimes\", not one of"); break;
                case 2: inner.Add("\"LoadError\": null"); c.Reports.Add($"\"{f}.LoadError\" is null"); break;
            }
            // The JSON name stays "LoadDelay" inside its object, while reports and kept values use
            // the full path, such as "Banner.LoadDelay".
            Delay(r, c, inner, "LoadDelay", 2, f);
            switch (r.Next(4))
            {
                case 0: inner.Add("\"ShowSucceeds\": \"yes\""); c.Reports.Add($"\"{f}.ShowSucceeds\" is the text \"yes\""); break;
                // Expected as a long 0: a negative amount is raised to the lower bound and
                // reported.
                case 1: inner.Add("\"PaidMicros\": -5"); c.Kept.Add(($"{f}.PaidMicros", 0L)); c.Reports.Add($"\"{f}.PaidMicros\" is -5, outside"); break;
                case 2: { long v = r.Next(0, 5000); inner.Add($"\"PaidMicros\": {v}"); c.Kept.Add(($"{f}.PaidMicros", v)); break; }
            }
            members.Add($"\"{f}\": {{{string.Join(", ", inner)}}}");
        }
        switch (r.Next(4))
        {
            case 0: members.Add("\"Consent\": null"); c.Reports.Add("\"Consent\" is null"); break;
            // One bad member must not spoil its neighbours: the status is reported, yet the delay
            // of 0.05 is still kept.
            case 1: members.Add("\"Consent\": {\"Status\": \"Maybe\", \"Delay\": 0.05}"); c.Reports.Add("\"Consent.Status\" is \"Maybe\", not one of"); c.Kept.Add(("Consent.Delay", 0.05f)); break;
            // Null is allowed for this error code, so no report is expected, unlike LoadError
            // above.
            case 2: members.Add("\"Consent\": {\"UpdateErrorCode\": null, \"CanRequestAds\": true}"); c.Kept.Add(("Consent.CanRequestAds", true)); break;
        }
        if (r.Next(6) == 0) { members.Add("\"Interstitail\": {}"); c.Reports.Add("unknown setting \"Interstitail\""); }
        c.Text = "{" + string.Join(", ", members.OrderBy(_ => r.Next())) + "}";
        // Half of the text lacks its closing brace and cannot parse. The expectations gathered so
        // far no longer apply and are replaced by a single report.
        if (r.Next(20) == 0) { c.Text = c.Text[..(c.Text.Length / 2)]; c.Kept.Clear(); c.Reports.Clear(); c.Reports.Add("is not valid JSON"); }
        return c;
    }

    /// <summary>
    /// Adds one delay in seconds. Two draws in five give a good value up to max; the others are -1,
    /// which becomes 0, and a text or null, where just the report is checked.
    /// </summary>
    private static void Delay(Random r, FuzzCase c, List<string> members, string name, double max, string? owner = null)
    {
        string path = owner == null ? name : owner + "." + name;
        switch (r.Next(5))
        {
            case 0: members.Add($"\"{name}\": -1"); c.Kept.Add((path, 0f)); c.Reports.Add($"\"{path}\" is -1, outside 0..1000000"); break;
            case 1: members.Add($"\"{name}\": \"soon\""); c.Reports.Add($"\"{path}\" is the text \"soon\""); break;
            case 2: members.Add($"\"{name}\": null"); c.Reports.Add($"\"{path}\" is null"); break;
            default: { float v = (float)Math.Round(r.NextDouble() * max, 2); members.Add($"\"{name}\": {FuzzCase.Inv(v)}"); c.Kept.Add((path, v)); break; }
        }
    }

    /// <summary>
    /// Names as written in the JSON, which are also the member names read back from AppLinks.
    /// </summary>
    private static readonly string[] LinkNames =
        { "developerPage", "studioSite", "privacyPolicy", "instagram", "tiktok", "facebook", "twitter", "storePage", "applicationId" };

    /// <summary>app-links.json: kept names are the link names.</summary>
    public static FuzzCase Links(Random r)
    {
        var c = new FuzzCase();
        var members = new List<string>();
        foreach (var name in LinkNames)
        {
            if (r.Next(3) == 0) continue;
            switch (r.Next(6))
            {
                case 0: { var v = FuzzCase.Pick(r, "5", "null", "true", "[\"https://a.example\"]"); members.Add($"\"{name}\": {v}"); c.Reports.Add($"\"{name}\" is not text"); break; }
                // The application id is not a web address, so for it this draw falls through to
                // the default case and gives a valid id.
                case 1 when name != "applicationId":
                { var v = FuzzCase.Pick(r, "javascript:alert(1)", "file:///etc/passwd", "ftp://files.example/x", "not an address"); members.Add($"\"{name}\": {FuzzCase.Json(v)}"); c.Reports.Add($"\"{name}\" is not an http or https address"); break; }
                default:
                {
                    // Both http and https must be accepted unchanged and without a report.
                    var v = name == "applicationId" ? "com.fuzz.app" + r.Next(100) : FuzzCase.Pick(r, "https", "http") + "://fuzz.example/" + r.Next(1000);
                    members.Add($"\"{name}\": {FuzzCase.Json(v)}");
                    c.Kept.Add((name, v));
                    break;
                }
            }
        }
        if (r.Next(5) == 0) { members.Add("\"instagramm\": \"https://x.example/\""); c.Reports.Add("unknown link \"instagramm\""); }
        c.Text = "{" + string.Join(", ", members.OrderBy(_ => r.Next())) + "}";
        // Replaces the whole file with one that breaks off after a name, so the earlier
        // expectations are cleared first.
        if (r.Next(20) == 0) { c.Text = "{\"studioSite\": "; c.Kept.Clear(); c.Reports.Clear(); c.Reports.Add("is not valid JSON"); }
        return c;
    }
}
