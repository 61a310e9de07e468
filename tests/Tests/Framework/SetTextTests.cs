/*
 * Checks that SetText and ExtendedSetText fill a Text from the localization and keep it up to date
 * when the language changes, and that OnClickSound plays a sound on a button click. Label builds a
 * text with its setter on a canvas. A host step then writes the first text, after which later
 * changes are expected without another step. Localization has to be created before the labels run.
 */
using System.Numerics;
using Mindsprout.Tests.UI;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Framework;

public class SetTextTests
{
    /// <summary>
    /// The Text is added before the setter that works on it, and the code is assigned before the
    /// first step, when the label is first written.
    /// </summary>
    private static (Text text, T setter) Label<T>(Transform canvas, string code) where T : SetText, new()
    {
        var rt = UiKit.Rect("Label " + code, canvas, Vector2.Zero, new Vector2(600, 200));
        var text = rt.gameObject.AddComponent<Text>();
        var setter = rt.gameObject.AddComponent<T>();
        setter.textCode = code;
        return (text, setter);
    }

    [Fact]
    public void EveryVisibleTextFollowsTheLanguageAtOnce()
    {
        using var host = EngineHost.CreateHeadless();
        var loc = Localization.Create();
        var canvas = UiKit.MakeCanvas();
        var (yes, _) = Label<SetText>(canvas.transform, "YES");
        var (exit, _) = Label<SetText>(canvas.transform, "EXIT_QUESTION");
        var (missing, _) = Label<SetText>(canvas.transform, "");
        host.Step();
        Assert.Equal("Yes", yes.text);
        Assert.Equal("Do you want to exit?", exit.text);
        Assert.Equal("Missing text code", missing.text);

        // No step follows the language change, so the labels must be rewritten during the call
        // itself.
        loc.SetLanguage(SystemLanguage.French);
        Assert.Equal("Oui", yes.text);
        Assert.Equal("Tu veux quitter ?", exit.text);

        // A code without a text in the chosen language shows the code plus "Key Not Found"; it
        // doesn't fall back to English.
        loc.SetLanguage(SystemLanguage.Japanese);
        Assert.Equal("YES Key Not Found", yes.text);
    }

    [Fact]
    public void WrittenLineBreaksBecomeRealOnesAndPrefixesWrapTheText()
    {
        using var host = EngineHost.CreateHeadless();
        Localization.Create();
        var canvas = UiKit.MakeCanvas();
        var (plain, setter) = Label<SetText>(canvas.transform, "NO_INTERNET");
        var (framed, ext) = Label<ExtendedSetText>(canvas.transform, "LEVEL");
        ext.prefixText = "~ ";
        // This is a backslash followed by an n, two characters, as a text typed into a field would
        // hold them. The setter turns them into a real line break, so "~ ", "Level" and the suffix
        // become "~ Level" with 3 on the next line.
        ext.suffixText = "\\n3";
        host.Step();
        Assert.Equal("No internet connection.\nPlease check it and try again.", plain.text);
        Assert.Equal("~ Level\n3", framed.text);
        setter.SetTextCode("PLAY");
        Assert.Equal("Play", plain.text);
    }

    /// <summary>
    /// The step after Destroy lets the removal take effect before the language changes. The old
    /// English text must then remain, as a setter still listening would have replaced it.
    /// </summary>
    [Fact]
    public void ADestroyedLabelStopsListening()
    {
        using var host = EngineHost.CreateHeadless();
        var loc = Localization.Create();
        var canvas = UiKit.MakeCanvas();
        var (text, setter) = Label<SetText>(canvas.transform, "YES");
        host.Step();
        EngineObject.Destroy(setter.gameObject);
        host.Step();
        loc.SetLanguage(SystemLanguage.German);
        Assert.Equal("Yes", text.text);
    }

    [Fact]
    public void ButtonSoundsPlayThroughTheAudioManager()
    {
        using var host = EngineHost.CreateHeadless();
        AudioManager.Create();
        var canvas = UiKit.MakeCanvas();
        var rt = UiKit.Rect("Button", canvas.transform, Vector2.Zero, new Vector2(200, 100));
        var button = rt.gameObject.AddComponent<Button>();
        rt.gameObject.AddComponent<OnClickSound>();
        // The click is raised directly and no frame runs, so the sound must already be hooked up
        // when the component is added. The headless backend records the sounds played, and one
        // click must give one entry.
        button.onClick.Invoke();
        Assert.Equal(1, ((HeadlessBackend)host.Backend).Recorder!.Count("click"));
    }
}
