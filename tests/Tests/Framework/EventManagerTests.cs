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
    public void ParametersAreText()
    {
        var p = new EventManager.Parameter("count", "3");
        Assert.Equal(EventManager.Parameter.ValueType.Text, p.type);
        Assert.Equal("count", p.eventName);
        Assert.Equal("3", p.eventValue);
    }
}
