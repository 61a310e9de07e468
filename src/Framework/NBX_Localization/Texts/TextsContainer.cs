using Sprout;

namespace Nimbari.Texts;

/// <summary>Every text of the app by language and text code, merged from one or more tables (the first table wins).</summary>
public sealed class TextsContainer
{
    private readonly Dictionary<SystemLanguage, Dictionary<string, string>> texts_ = new();
    private readonly List<SystemLanguage> _order = new();

    /// <summary>The languages with texts, in the order they were first added.</summary>
    public List<SystemLanguage> GetLanguages() => new(_order);

    /// <summary>The text of a code in a language, or null.</summary>
    public string? Find(SystemLanguage language, string textCode) =>
        textCode != null && texts_.TryGetValue(language, out var map) && map.TryGetValue(textCode, out var t) ? t : null;

    /// <summary>The text of a code in a language, or the code and " Key Not Found".</summary>
    public string GetText(SystemLanguage language, string textCode) => Find(language, textCode) ?? textCode + " Key Not Found";

    public void Merge(TextAsset? table)
    {
        if (table != null) Merge(table.text, table.name);
    }

    /// <summary>
    /// Adds one table: new languages whole, and codes the container lacks; codes already present keep their text.
    /// A table without rows or without its "Code" column adds nothing and is reported.
    /// </summary>
    public void Merge(string data, string tableName = "texts")
    {
        var rows = CSVReader.Read(data, out var columns);
        if (rows.Count == 0)
        {
            Debug.LogError($"[Localization] The text table {tableName} has no texts.");
            return;
        }
        if (!columns.Contains("Code"))
        {
            Debug.LogError($"[Localization] The text table {tableName} has no \"Code\" column (its header is \"{string.Join(",", columns)}\"); none of its texts can be found.");
            return;
        }

        // Language columns come from the header, so a short first row cannot drop a language for the whole table.
        var seen = new HashSet<SystemLanguage>();
        for (int c = 1; c < columns.Count; c++)
        {
            var name = columns[c];
            if (!SystemLanguages.TryParse(name, out var language) || !seen.Add(language)) continue;
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var row in rows)
            {
                if (!row.TryGetValue("Code", out var code) || !row.TryGetValue(name, out var text)) continue;
                table.TryAdd(code, text);
            }
            if (!texts_.TryGetValue(language, out var existing))
            {
                texts_[language] = table;
                _order.Add(language);
                continue;
            }
            foreach (var (code, text) in table) existing.TryAdd(code, text);
        }
    }
}
