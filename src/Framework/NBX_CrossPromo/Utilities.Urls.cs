using System.Net;
using System.Text;

namespace Nimbari.CrossPromo;

public static partial class Utilities
{
    /// <summary>True for a text that reads as an absolute http or https address.</summary>
    public static bool CheckValidURL(string? url) =>
        !string.IsNullOrEmpty(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The address before its first "?", or the whole address when it has none.</summary>
    public static string GetNonParamsURL(string url)
    {
        int q = url.IndexOf('?');
        return q < 0 ? url : url[..q];
    }

    /// <summary>
    /// The query of an address as written, in order: the text between the first "?" and the next (or the end), split on
    /// "&amp;", each piece on its first "=" (further "=" parts dropped); a piece without "=" has no value. A key named
    /// twice keeps its first place and its last value.
    /// </summary>
    public static OrderedDictionary<string, string?> GetURLParams(string url)
    {
        var result = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        int q = url.IndexOf('?');
        if (q < 0) return result;
        int end = url.IndexOf('?', q + 1);
        var query = end < 0 ? url[(q + 1)..] : url[(q + 1)..end];
        foreach (var piece in query.Split('&'))
        {
            var parts = piece.Split('=');
            result[parts[0]] = parts.Length > 1 ? parts[1] : null;
        }
        return result;
    }

    /// <summary>
    /// The address with the parameters set: an existing key keeps its place and takes the new value, a new key goes
    /// at the end. What the address already carried stays as written (it is escaped already: escaping it again
    /// would break tracking links that pass through more than once); only the new keys and values are escaped.
    /// </summary>
    public static string AddParamsToURL(string url, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var query = GetURLParams(url);
        foreach (var (key, value) in parameters)
        {
            string k = Escape(key);
            query[k] = Escape(value);
        }
        var sb = new StringBuilder(GetNonParamsURL(url));
        bool first = true;
        foreach (var (key, value) in query)
        {
            sb.Append(first ? '?' : '&').Append(key).Append('=').Append(value ?? "");
            first = false;
        }
        return sb.ToString();
    }

    /// <summary>The address with one parameter set (see the list form).</summary>
    public static string AddParamsToURL(string url, string key, string value) =>
        AddParamsToURL(url, new[] { new KeyValuePair<string, string>(key, value) });

    // UTF-8 form escaping: letters, digits and -_.!*() stay, a space becomes "+", the rest %XX.
    private static string Escape(string? text) => WebUtility.UrlEncode(text ?? "");
}
