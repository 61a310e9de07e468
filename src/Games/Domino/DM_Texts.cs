using System.Globalization;
using Mindsprout.Games.Common;

namespace Mindsprout.Games.Domino;

/// <summary>
/// The header's texts in the child's language: "Round 1", "AI Score: 0", "My Score: 0" in English, and the same
/// in every other language of the text table ("{0}" stands for the number).
/// </summary>
public static class DM_Texts
{
    public const string RoundCode = "DM_ROUND", OpponentScoreCode = "DM_AI_SCORE", MyScoreCode = "DM_MY_SCORE";

    public static string Round(GameContext context, int round) => Fill(context, RoundCode, "Round ", round);

    public static string OpponentScore(GameContext context, int score) => Fill(context, OpponentScoreCode, "AI Score: ", score);

    public static string MyScore(GameContext context, int score) => Fill(context, MyScoreCode, "My Score: ", score);

    /// <summary>The language's text with the number in it; the English text and the number where the table has none.</summary>
    private static string Fill(GameContext context, string code, string english, int n)
    {
        string number = n.ToString(CultureInfo.InvariantCulture);
        var template = context.GetText(code);
        return template.Contains("{0}", StringComparison.Ordinal) ? template.Replace("{0}", number, StringComparison.Ordinal) : english + number;
    }
}
