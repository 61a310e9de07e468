/*
 * Builds the text of one prefs.json from random entries, together with what the store must keep
 * and report. Make draws one to seven entries from Entry, joins them into a JSON object, sometimes
 * tears off the end or puts a byte-order mark in front, and records expectations for the entries
 * left whole. All chance comes from the Random passed in, so adding or moving a draw changes the
 * files a seed gives.
 */
namespace Mindsprout.Tests.Fuzz;

/// <summary>Preference files: entries written well, written oddly but plainly, unreadable, and files cut short.</summary>
public static class PrefsFuzz
{
    /// <summary>A kept value: 'i' int, 'f' float, 's' string.</summary>
    public readonly record struct Value(char Kind, object V);

    public static FuzzCase Make(Random r)
    {
        var c = new FuzzCase();
        int n = r.Next(1, 8);
        var entries = new List<(string text, string key, Value? kept, string? report)>();
        for (int i = 0; i < n; i++)
        {
            // The index is a single digit from 0 to 6, so keys stay distinct whatever text
            // follows.
            string key = $"fuzz.{i}{FuzzCase.SomeText(r)}";
            var (entry, kept, report) = Entry(r, key);
            entries.Add(($"{FuzzCase.Json(key)}: {entry}", key, kept, report));
        }
        string sep = r.Next(2) == 0 ? ", " : ",\r\n  ";
        // About one file in six with two or more entries is torn; -1 means whole.
        int cut = n >= 2 && r.Next(6) == 0 ? r.Next(0, n) : -1;
        string text;
        if (cut < 0) text = "{" + string.Join(sep, entries.Select(e => e.text)) + (r.Next(5) == 0 ? "," : "") + "}";
        else
        {
            // Torn inside entry `cut`: the entries before it stay readable, that one and the rest are gone.
            var partial = entries[cut].text;
            // Keeps 1 to Length - 2 characters, so at least the last two go: an entry ending in
            // "5}" loses both and can never be read as complete.
            text = "{" + string.Join(sep, entries.Take(cut).Select(e => e.text)) + (cut > 0 ? sep : "") + partial[..r.Next(1, partial.Length - 1)];
        }
        if (r.Next(4) == 0) text = "\uFEFF" + text;
        c.Text = text;
        var counted = cut < 0 ? entries : entries.Take(cut).ToList();
        foreach (var e in counted)
        {
            // A null here is an expectation too: the key of an unreadable entry must be absent.
            c.Kept.Add((e.key, e.kept));
            if (e.report != null) c.Reports.Add(e.report);
        }
        // Torn inside entry 0 nothing can be saved, so the file counts as unreadable; with a whole
        // entry before the tear it is merely damaged.
        if (cut >= 0) c.Reports.Add(counted.Count == 0 ? "Preferences file was unreadable" : "Preferences file is damaged");
        return c;
    }

    /// <summary>
    /// Returns the JSON after the key, the value to keep (null for none) and the report to expect
    /// (null when well written).
    /// </summary>
    private static (string entry, Value? kept, string? report) Entry(Random r, string key)
    {
        string k = $"'{key}'";
        switch (r.Next(14))
        {
            case 0: { int v = r.Next(int.MinValue, int.MaxValue); return ($"{{\"int\": {v}}}", new Value('i', v), null); }
            case 1:
            {
                // Written as text from the widened double in "R" form, so narrowing it again gives
                // exactly the same float.
                float f = (float)(r.NextDouble() * 100 - 50);
                var s = ((double)f).ToString("R", System.Globalization.CultureInfo.InvariantCulture);
                return ($"{{\"float\": \"{s}\"}}", new Value('f', f), null);
            }
            case 2: { var s = FuzzCase.SomeText(r); return ($"{{\"string\": {FuzzCase.Json(s)}}}", new Value('s', s), null); }
            // Here and in the next case the type is odd but the meaning plain, so the value is
            // both kept and reported.
            case 3: { int v = r.Next(-1000, 1000); return ($"{{\"int\": \"{v}\"}}", new Value('i', v), $"{k} holds the int as text"); }
            case 4: { double d = Math.Round(r.NextDouble() * 10, 3); return ($"{{\"float\": {FuzzCase.Inv(d)}}}", new Value('f', (float)d), $"{k} holds the float as the number"); }
            case 5:
            {
                bool neg = r.Next(2) == 0;
                // Out of range is clamped, not dropped: 99999999999 becomes int.MaxValue and -1e30
                // becomes int.MinValue.
                return ($"{{\"int\": {(neg ? "-1e30" : "99999999999")}}}", new Value('i', neg ? int.MinValue : int.MaxValue), $"{k} holds");
            }
            case 6: return ("{\"int\": \"five\"}", null, $"{k} holds the int \"five\"");
            case 7: return ("{\"float\": \"0,5\"}", null, $"{k} holds the float \"0,5\" with a comma");
            case 8: return ("{\"int\": null}", null, $"{k} holds the int null");
            case 9: return ("{\"string\": 5}", null, $"{k} holds the string 5");
            case 10: return ("7", null, $"{k} is 7, not an entry");
            case 11: return ("{}", null, $"{k} holds no int, float or string");
            case 12: return ("{\"float\": true}", null, $"{k} holds the float true");
            default: return ("{\"int\": [1, 2]}", null, $"{k} holds the int [1, 2]");
        }
    }
}
