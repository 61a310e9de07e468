using Mindsprout.Games.StarLine;
using Sprout;

namespace Mindsprout.Tests.Games.StarLine;

/// <summary>Every text of the StarLine screen fits its place in every language of the app.</summary>
public class StarLineTextsTests
{
    [Theory]
    [MemberData(nameof(ScreenTexts.Languages), MemberType = typeof(ScreenTexts))]
    public void EveryTextFitsInEveryLanguage(SystemLanguage language)
    {
        // The last level, so the count in the bar has its most digits.
        using var b = new SL_Board(level: SL_LevelText.Count - 1, tutorialSeen: false, language: language);
        Assert.Equal(language, Nimbari.Localization.Instance!.language);
        var problems = new List<string>();
        b.Host.RunFrames(3);
        int looked = ScreenTexts.Check("the tutorial", problems);
        b.M.CloseTutorial();
        b.Host.RunFrames(3);
        looked += ScreenTexts.Check("the board", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(looked >= 3, $"{looked} texts looked at");
    }
}
