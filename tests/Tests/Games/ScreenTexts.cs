using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games;

/// <summary>Looks at every text showing in the scene: each must have its translation and fit its rectangle.</summary>
internal static class ScreenTexts
{
    /// <summary>The app's six languages, a row each (for a Theory's MemberData).</summary>
    public static readonly TheoryData<SystemLanguage> Languages = new()
    {
        SystemLanguage.English, SystemLanguage.Spanish, SystemLanguage.French,
        SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Portuguese,
    };

    /// <summary>Adds a line to the problems for each showing text that has no translation or does not fit; returns how many texts it looked at.</summary>
    public static int Check(string what, List<string> problems)
    {
        int looked = 0;
        foreach (var text in EngineObject.FindObjectsOfType<Text>())
        {
            if (!text.isActiveAndEnabled || text.text.Length == 0) continue;
            looked++;
            if (text.text.EndsWith(" Key Not Found", StringComparison.Ordinal)) problems.Add($"{what}: {text.gameObject.GetPath()} has no text");
            else if (!text.fitsRect) problems.Add($"{what}: {text.gameObject.GetPath()} \"{text.text}\" does not fit ({text.renderedFontSize} in {text.rectTransform.rect.size})");
        }
        return looked;
    }

    /// <summary>
    /// Looks at the texts in the language at each step of a run (the step's name, then what brings it on screen), and
    /// fails with every text that has no translation or does not fit.
    /// </summary>
    public static void FitAtEachStep(EngineHost host, SystemLanguage language, params (string what, Action bring)[] steps)
    {
        Nimbari.Localization.Instance!.SetLanguage(language);
        var problems = new List<string>();
        int looked = 0;
        foreach (var (what, bring) in steps)
        {
            bring();
            host.RunFrames(3);
            looked += Check(what, problems);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(looked >= steps.Length, $"{looked} texts looked at");
    }
}
