/*
 * Checks how an event sent through the event manager reaches the analytics and attribution back
 * ends. Tests that send build their own Services, send through s.Events, then read back with
 * s.Sent what a named back end received under an event name. The switches, a repeated parameter
 * name and a button's tap event are the cases covered; the last test looks at the parameter type
 * alone.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class EventManagerTests
{
    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(true, false, 1, 0)]
    [InlineData(false, true, 0, 1)]
    public void TheSwitchesChooseTheBackEnds(bool firebase, bool singular, int analytics, int attribution)
    {
        using var s = new Services();
        s.Events.sendFirebase = firebase;
        s.Events.sendSingular = singular;
        s.Events.Send("select_game", "game", "Sumon");
        Assert.Equal(analytics, s.Sent("Analytics", "select_game").Count);
        Assert.Equal(attribution, s.Sent("Attribution", "select_game").Count);
        if (attribution > 0) Assert.Equal("Sumon", s.Sent("Attribution", "select_game")[0].Get("game"));
    }

    /// <summary>
    /// The two back ends treat a repeated name differently: attribution ends up with the later
    /// value, "b", while analytics still receives both entries, hence the count of 2.
    /// </summary>
    [Fact]
    public void ARepeatedParameterNameKeepsTheLaterValueAndSaysSo()
    {
        using var s = new Services();
        using var log = Debug.Capture();
        s.Events.Send("tap", new[] { new EventManager.Parameter("button", "a"), new EventManager.Parameter("button", "b") });
        var attribution = Assert.Single(s.Sent("Attribution", "tap"));
        Assert.Equal("b", attribution.Get("button"));
        Assert.True(log.Has(LogLevel.Warning, "[EventManager] Parameter 'button' repeated in event 'tap': the later value is sent"));
        Assert.Equal(2, Assert.Single(s.Sent("Analytics", "tap")).Data.Count);
    }

    [Fact]
    public void AButtonWithATapEventSendsItOnEveryTap()
    {
        using var s = new Services();
        Sprout.UI.Button button = null!;
        // Build.Scene holds Awake back until AddTo has attached the tap event, so the button wakes
        // up fully configured, as it would in a scene.
        Build.Scene(() =>
        {
            var canvas = new GameObject("Canvas", null, ui: true);
            canvas.AddComponent<Sprout.UI.Canvas>();
            button = new GameObject("Play", canvas.transform, ui: true).AddComponent<Sprout.UI.Button>();
            ButtonTapEvent.AddTo(button, "play", "menu");
        });
        // The button gets its first frame before the taps.
        s.Host.Step();
        button.onClick.Invoke();
        button.onClick.Invoke();
        var sent = s.Sent("Attribution", "button_tap");
        Assert.Equal(2, sent.Count);
        Assert.Equal("play", sent[1].Get("button_name"));
        Assert.Equal("menu", sent[1].Get("button_screen_name"));
    }

    [Fact]
    public void ParametersAreText()
    {
        var p = new EventManager.Parameter("count", "3");
        Assert.Equal(EventManager.Parameter.ValueType.Text, p.type);
        Assert.Equal("count", p.eventName);
        Assert.Equal("3", p.eventValue);
    }
}
