/*
 * Turns the schedule's JSON text into the entries that RemoteConfigPopupsManager searches by name.
 * FromJson walks the document, while Text and ReadConditions read the members and keep a default
 * for a bad value. A null result makes the manager fall back to its default resource, whereas an
 * empty container counts as a schedule that was read.
 */
using System.Text.Json;
using Sprout;

namespace Nimbari;

/// <summary>The remote popup schedule: per popup name, the condition sets that qualify it.</summary>
[Serializable]
public sealed class PopupConfigDataContainer
{
    public List<PopupConfigData> popups = new();

    /// <summary>
    /// A key added here needs its own case in ReadConditions, because the default branch there
    /// writes to games_step.
    /// </summary>
    private static readonly string[] IntKeys = { "session_count", "session_step", "time_minutes", "games_played", "games_step" };

    /// <summary>
    /// Reads a schedule; null when the text is not a JSON object whose "popups" (when present) is an array. An entry or a
    /// condition that is not an object, and a member of the wrong type, are skipped with a warning (absent: -1, "").
    /// </summary>
    public static PopupConfigDataContainer? FromJson(string json)
    {
        try
        {
            // Values are copied out as strings and ints, so nothing in the container depends on
            // the document after it is disposed.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var container = new PopupConfigDataContainer();
            if (!root.TryGetProperty("popups", out var list) || list.ValueKind == JsonValueKind.Null) return container;
            if (list.ValueKind != JsonValueKind.Array) return null;
            foreach (var entry in list.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object) { Warn("a popup entry is not an object"); continue; }
                var data = new PopupConfigData { name = Text(entry, "name") };
                if (entry.TryGetProperty("anyConditions", out var sets) && sets.ValueKind == JsonValueKind.Array)
                {
                    foreach (var set in sets.EnumerateArray())
                    {
                        if (set.ValueKind != JsonValueKind.Object) { Warn($"a condition set of '{data.name}' is not an object"); continue; }
                        data.anyConditions.Add(ReadConditions(set));
                    }
                }
                else if (entry.TryGetProperty("anyConditions", out var other) && other.ValueKind != JsonValueKind.Null)
                    Warn($"'anyConditions' of '{data.name}' is not an array");
                // An entry without condition sets is still added: IsPopupInJson finds it, but its
                // popup subscribes to no moment.
                container.popups.Add(data);
            }
            return container;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static RemoteConfigPopup.Conditions ReadConditions(JsonElement set)
    {
        var c = new RemoteConfigPopup.Conditions { game_moment = Text(set, "game_moment") };
        foreach (var key in IntKeys)
        {
            if (!set.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) continue;
            // The kind is tested first because TryGetInt32 throws on a non-number. A value such as
            // 2.5 or 3000000000 does not fit an int, so the field stays -1 and CheckConditions
            // leaves out a limit that is negative.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) { Warn($"'{key}' is not a whole number; left out"); continue; }
            switch (key)
            {
                case "session_count": c.session_count = n; break;
                case "session_step": c.session_step = n; break;
                case "time_minutes": c.time_minutes = n; break;
                case "games_played": c.games_played = n; break;
                default: c.games_step = n; break;
            }
        }
        return c;
    }

    private static string Text(JsonElement o, string key)
    {
        // TryGetProperty throws unless the element is an object, so callers check ValueKind before
        // passing one in.
        if (!o.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return "";
        if (v.ValueKind == JsonValueKind.String) return v.GetString() ?? "";
        Warn($"'{key}' is not a text; left empty");
        return "";
    }

    private static void Warn(string what) => Debug.LogWarning("[RemoteConfigPopUpsManager] " + what);
}
