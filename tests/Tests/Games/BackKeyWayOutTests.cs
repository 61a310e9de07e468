using Mindsprout.Shell;

namespace Mindsprout.Tests.Games;

/// <summary>The level games whose back key leaves during play: straight to the menu, with no interstitial asked for.</summary>
public class BackKeyWayOutTests
{
    [Theory]
    [InlineData(Game.CambioCarr)]
    [InlineData(Game.FuegoPeligr)]
    public void TheBackKeyLeavesForTheMenuWithoutAnInterstitial(Game game)
    {
        var host = game == Game.CambioCarr ? CambioCarrilTests.Open(0).host : FuegoPeligrosoTests.Open(0).host;
        using (host)
            GameSceneHost.BackLeavesWithoutAnInterstitial(host);
    }
}
