using System.Globalization;
using System.Text;

namespace Mindsprout.Games.WordSearch.WS_Dictionaries;

/// <summary>Takes the accents off letters for display ("LIMÓN" shows as "LIMON").</summary>
public static class RemoveDiacritics
{
    /// <summary>
    /// Decomposes the text, drops every non-spacing mark and composes the rest again. Needs the runtime's Unicode
    /// data, which is why the app runs with globalization on.
    /// </summary>
    public static string Remove(string stIn)
    {
        var decomposed = stIn.Normalize(NormalizationForm.FormD);
        var sb = new StringBuilder(decomposed.Length);
        foreach (char c in decomposed)
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark) sb.Append(c);
        return sb.ToString().Normalize(NormalizationForm.FormC);
    }

    /// <summary>The letter without its accents; a letter that is not a single character without them stays as it is.</summary>
    public static char Remove(char letter)
    {
        var plain = Remove(letter.ToString());
        return plain.Length == 1 ? plain[0] : letter;
    }
}
