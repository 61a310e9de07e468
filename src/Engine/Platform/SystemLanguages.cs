/*
 * Turns language text into SystemLanguage values by two separate routes. FromCultureName splits a
 * culture or locale name and looks up its first part in ByCode, with Chinese decided by script or
 * region instead. TryParse accepts an enumeration name through ByName, or a short decimal number.
 * Device feeds the running platform's language string to the first route and yields Unknown when
 * no host is running. Both tables are filled once at type initialisation and only read afterwards.
 */
namespace Sprout;

/// <summary>Maps culture names ("es-ES", "zh-Hant-TW") to the language enumeration, and names back.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Keys match in any case. Several codes may share one language, such as "he" and "iw", or
    /// "nb", "nn" and "no". Chinese has no entry because the language code alone can't tell
    /// Traditional from Simplified.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
    };

    /// <summary>
    /// Keys are case-sensitive, so "Spanish" is found and "spanish" is not.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByName = BuildNames();

    /// <summary>The language of a culture name such as "pt-BR" or a POSIX locale such as "de_DE.UTF-8"; Unknown when not recognised.</summary>
    public static SystemLanguage FromCultureName(string? culture)
    {
        if (string.IsNullOrWhiteSpace(culture)) return SystemLanguage.Unknown;
        // The separators cover both styles: "pt-BR" gives "pt" and "BR", and "de_DE.UTF-8" gives
        // "de", "DE", "UTF" and "8".
        var parts = culture.Split('-', '_', '.', '@');
        var lang = parts[0];
        if (lang.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // The first part that matches decides, so in "zh-Hans-HK" the script wins over the
            // region and the result is ChineseSimplified.
            foreach (var p in parts.AsSpan(1))
            {
                if (p.Equals("Hant", StringComparison.OrdinalIgnoreCase) || p is "TW" or "HK" or "MO") return SystemLanguage.ChineseTraditional;
                if (p.Equals("Hans", StringComparison.OrdinalIgnoreCase) || p is "CN" or "SG") return SystemLanguage.ChineseSimplified;
            }
            // Reached for a bare "zh" or when no later part names a known script or region.
            return SystemLanguage.Chinese;
        }
        return ByCode.TryGetValue(lang, out var l) ? l : SystemLanguage.Unknown;
    }

    /// <summary>The device's language, from the running host's platform.</summary>
    public static SystemLanguage Device => FromCultureName(EngineHost.Current?.Platform.SystemLanguage);

    /// <summary>Reads a language written as its exact name ("Spanish") or its number ("34").</summary>
    public static bool TryParse(string? text, out SystemLanguage language)
    {
        language = SystemLanguage.Unknown;
        if (string.IsNullOrEmpty(text)) return false;
        if (ByName.TryGetValue(text, out language)) return true;
        // Lets only the digits 0 to 9 through, because int.TryParse on its own would also accept
        // signs and surrounding spaces, as in "-1" or " 34".
        foreach (var c in text) if (c < '0' || c > '9') return false;
        // The number may have at most three digits and may not exceed Unknown's own value. "34"
        // passes the length test, while "0034" is refused for its length although it parses to the
        // same number.
        if (text.Length > 3 || !int.TryParse(text, out int n) || n > (int)SystemLanguage.Unknown) return false;
        language = (SystemLanguage)n;
        return true;
    }

    private static Dictionary<string, SystemLanguage> BuildNames()
    {
        var d = new Dictionary<string, SystemLanguage>(StringComparer.Ordinal);
        // Assigning through the indexer lets enumeration members that share a value, and so yield
        // the same string, overwrite each other; Add would throw and make the whole type unusable.
        foreach (SystemLanguage l in Enum.GetValues<SystemLanguage>()) d[l.ToString()] = l;
        return d;
    }
}
