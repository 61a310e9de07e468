using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>The first-play tutorial and the first moments of play of the level games, in every language: every text has its translation and fits its box.</summary>
public class TutorialTextsFitTests
{
    private static readonly Game[] Games =
    {
        Game.CorrectSide, Game.FindIntruder, Game.CambioCarr, Game.FuegoPeligr, Game.IzdaDcha, Game.WordsAndColors,
        Game.FindNew, Game.PairOfCards, Game.TapColors, Game.LondonTower, Game.ColorMaster, Game.Sumon,
    };

    public static TheoryData<Game, SystemLanguage> Cases()
    {
        var data = new TheoryData<Game, SystemLanguage>();
        foreach (var game in Games)
            foreach (var language in ScreenTexts.Languages)
                data.Add(game, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryTextFits(Game game, SystemLanguage language)
    {
        var row = Mindsprout.Games.GameList.Rows.Single(r => r.Game == game);
        using var host = GameSceneHost.Open(game, row.Build!, 0, null);
        host.RunFor(0.5f);
        ScreenTexts.FitAtEachStep(host, language, ("the tutorial", () => { }),
            ("play", () => { MenuRun.Tap(host, "TutorialCanvas/Tutorial/Card/PlayButton"); host.RunFor(1.5f); }));
    }
}
