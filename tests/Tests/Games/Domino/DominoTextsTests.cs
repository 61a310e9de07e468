/*
 * Opens one Domino scene per language on a fixed deal and walks it through the tutorial, the
 * banner's lines, the boneyard, the options, the help pages and the themes. At each stop the local
 * Check lets a few frames pass and has ScreenTexts.Check add misfits to one shared list. That list
 * is asserted on after the walk, so a single failing run names the misfits of all stops.
 */
using Mindsprout.Games.Domino;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>Every text of the Domino screen, panels and windows fits its place in every language of the app.</summary>
public class DominoTextsTests
{
    [Theory]
    // the language -> the header as a round starts (the English one as the game has always written it)
    [InlineData(SystemLanguage.English, "Round 1", "AI Score: 0", "My Score: 0")]
    [InlineData(SystemLanguage.Spanish, "Ronda 1", "Puntos IA: 0", "Mis puntos: 0")]
    [InlineData(SystemLanguage.French, "Manche 1", "Score IA : 0", "Mon score : 0")]
    [InlineData(SystemLanguage.German, "Runde 1", "KI-Punkte: 0", "Meine Punkte: 0")]
    [InlineData(SystemLanguage.Italian, "Mano 1", "Punti IA: 0", "I miei punti: 0")]
    [InlineData(SystemLanguage.Portuguese, "Ronda 1", "Pontos IA: 0", "Os meus pontos: 0")]
    public void EveryTextFitsInEveryLanguage(SystemLanguage language, string round, string theirs, string mine)
    {
        using var t = DominoTable.Open("0-1 0-2 0-3 1-2 1-3 2-3 0-4", "6-6 4-4 1-4 2-4 3-4 0-5 1-5", tutorialSeen: false, language: language);
        Assert.Equal(language, Localization.Instance!.language);
        var problems = new List<string>();
        int looked = 0;
        void Check(string what)
        {
            t.Host.RunFrames(3);
            looked += ScreenTexts.Check(what, problems);
        }
        Check("the tutorial");
        t.M.CloseTutorial();
        foreach (var line in new[] { DM_Animations.YourTurn, DM_Animations.TheirTurn, DM_Animations.RoundOver })
        {
            var banner = t.M.vnAnimator!.transform;
            // Only the child named after the line stays active, so the three banner texts are
            // looked at one at a time.
            for (int i = 0; i < banner.childCount; i++) banner.GetChild(i).gameObject.SetActive(banner.GetChild(i).name == line);
            Check("the banner's " + line);
        }
        Assert.True(t.Host.RunUntil(() => t.M.remainingPiecesWindow!.CG!.alpha >= 1, 5f));
        Check("the boneyard");
        t.M.PressOptionsButton();
        t.Host.RunFor(0.4f);
        Check("the options");
        t.M.optionsWindow!.PressHowToPlayButton();
        t.Host.RunFor(0.4f);
        // Each page is checked before PressNext, so page 1 is included and the fourth press comes
        // after the last check.
        for (int page = 1; page <= 4; page++)
        {
            Check("how to play, page " + page);
            t.M.optionsWindow.howToPlayWindow!.PressNext();
        }
        t.M.optionsWindow.PressCloseHowToPlayButton();
        t.M.optionsWindow.PressChangeThemeButton();
        t.Host.RunFor(0.4f);
        Check("the themes");
        Assert.Equal((round, theirs, mine), (t.M.roundText!.text, t.M.opponentScoreText!.text, t.M.myScoreText!.text));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Guards against an empty pass: if the checks found no texts at all, the problem list
        // would be empty too.
        Assert.True(looked > 40, $"{looked} texts looked at");
    }
}
