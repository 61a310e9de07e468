using Nimbari;

namespace Mindsprout.Shell.EndScreens;

/// <summary>How many of the victory card's three stars a won level earns from its score (0 to 100), and what the card
/// says and speaks for them.</summary>
public static class EndStars
{
    /// <summary>The lowest score for three stars.</summary>
    public const int ThreeStars = 80;
    /// <summary>The lowest score for two stars; a win below it still earns one.</summary>
    public const int TwoStars = 50;

    /// <summary>Stars for a win: by the score, or all three for a game that shows no score (a negative one).</summary>
    public static int For(int score) => score < 0 || score >= ThreeStars ? 3 : score >= TwoStars ? 2 : 1;

    /// <summary>The card's title: "Great job!" for all three stars, "Well done!" for fewer.</summary>
    public static string TitleCode(int stars) => stars >= 3 ? "GREAT_JOB" : "WELL_DONE";

    /// <summary>The spoken title, the same words in the child's language.</summary>
    public static string VoiceKey(int stars) => stars >= 3 ? LocalizedAudios.GreatJob : LocalizedAudios.WellDone;
}
