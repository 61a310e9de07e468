/*
 * Checks that pictures built in code are cached: equal arguments return the same instance while
 * one host lives, and a new host makes its own. The second test builds one catalogue twice under a
 * single host and compares the results picture by picture.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.CorrectSide;
using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>Pictures made in code are made once a run: a scene visited again gets the same ones.</summary>
public class MadeOnceTests
{
    [Fact]
    public void TheSameKeyGivesTheSameThingUntilANewHostStarts()
    {
        Sprite first;
        using (var host = EngineHost.CreateHeadless())
        {
            first = GameShapes.White(2);
            Assert.Same(first, GameShapes.White(2));
            Assert.NotSame(first, GameShapes.White(3));
            Assert.Same(GameKit.FrameSprite(10, 20, 2), GameKit.FrameSprite(10, 20, 2));
        }
        using var next = EngineHost.CreateHeadless();
        Assert.NotSame(first, GameShapes.White(2)); // textures belong to one window
    }

    [Fact]
    public void CorrectSideBuildsItsRecolouredPicturesOnlyOnItsFirstVisit()
    {
        using var host = EngineHost.CreateHeadless();
        var a = CS_FamilyCatalog.Create();
        var b = CS_FamilyCatalog.Create();
        for (int f = 0; f < a.Length; f++)
            for (int i = 0; i < a[f].spriteJuice_.Length; i++)
            {
                // Compares instances, not pixels, so a texture built a second time fails here even
                // if it looks the same. The ?. lets an empty slot match an empty slot.
                Assert.Same(a[f].spriteJuice_[i]?.texture, b[f].spriteJuice_[i]?.texture);
                Assert.Equal(a[f].colorWaterfall_[i], b[f].colorWaterfall_[i]);
            }
    }
}
