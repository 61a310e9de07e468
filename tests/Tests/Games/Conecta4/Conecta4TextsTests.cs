/*
 * Takes one game per language through the four tutorial pages, the child's turn and the computer's
 * turn, and checks the texts at each stop. Problems gather in one list that is judged only at the
 * end, so a single run reports them together.
 */
using Mindsprout.Games.Conecta4;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.Conecta4;

/// <summary>Every text of the Connect Four screen and its tutorial fits its place in every language of the app.</summary>
public class Conecta4TextsTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "Your turn!")]
    [InlineData(SystemLanguage.Spanish, "¡Tu turno!")]
    [InlineData(SystemLanguage.French, "À toi !")]
    [InlineData(SystemLanguage.German, "Du bist dran!")]
    [InlineData(SystemLanguage.Italian, "Tocca a te!")]
    [InlineData(SystemLanguage.Portuguese, "É a tua vez!")]
    public void EveryTextFitsInEveryLanguage(SystemLanguage language, string yourTurn)
    {
        using var j = new C4Juego(0, tutorialVisto: false, idioma: language);
        Assert.Equal(language, Localization.Instance!.language);
        var problems = new List<string>();
        int looked = 0;
        // Three frames pass first, so that a page or turn just changed is on screen when its texts
        // are read.
        void Check(string what)
        {
            j.Host.RunFrames(3);
            looked += ScreenTexts.Check(what, problems);
        }
        var t = j.M.vTutorial!.GetComponent<Ctrl_Tutorial>()!;
        for (int page = 1; page <= 4; page++)
        {
            Check("tutorial page " + page);
            t.AvanzarPanel(1);
        }
        t.ClickCerrar();
        j.EsperarTurnoHumano();
        Assert.Equal(yourTurn, j.M.txtTurno!.text);
        Check("the child's turn");
        j.Soltar(0);
        Assert.True(j.Host.RunUntil(() => j.M.turnoPlayerI == 2, 3f));
        Check("the computer's turn");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Guards against passing with nothing read: the six checks must cover at least 13 texts
        // between them.
        Assert.True(looked > 12, $"{looked} texts looked at");
    }
}
