/*
 * Checks the shared pieces that games build from code: cached pictures, the tutorial card and the
 * particle burst. Pictures are compared by reference, within one host, across a scene reload and
 * against a second host, to pin down how long a cached one lives. The card and the burst are each
 * built on a bare headless host and then inspected.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.IzdaDcha;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>The game kit's pictures drawn in code.</summary>
public class GameKitTests
{
    [Fact]
    public void APictureDrawnInCodeIsMadeOncePerHostAndSharedByEverySceneLoad()
    {
        // Kept outside the block so that it can be compared after its host has been disposed.
        Sprite first;
        using (var host = GameSceneHost.Open(Game.IzdaDcha, LR_Scene.Build, 0, "asawawawdtut"))
        {
            first = GameShapes.White(0);
            Assert.Same(first, GameShapes.White(0));
            // The argument is part of a picture's identity: 0 and 1 give separate sprites.
            Assert.NotSame(first, GameShapes.White(1));
            var box = LR_Pictures.Box();
            host.LoadSceneNow(GameScenes.SceneOf(Game.IzdaDcha)); // the next level reloads the scene
            Assert.Same(box, LR_Pictures.Box());
            // The second call with the same name must return without running its factory, so the
            // count stays at 1.
            int calls = 0;
            GameKit.Drawn("test_once", () => { calls++; return first; });
            GameKit.Drawn("test_once", () => { calls++; return first; });
            Assert.Equal(1, calls);
        }
        using var next = EngineHost.CreateHeadless();
        Assert.NotSame(first, GameShapes.White(0));
    }

    [Theory]
    [InlineData("WH_TUTORIAL", true)]
    [InlineData(null, false)]
    public void ATutorialCardHasItsHintUnlessItsPagesCarryTheirOwn(string? code, bool hint)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = Sprout.UI.UiBuilder.ScreenCanvas("TutorialCanvas").rectTransform;
        var card = TutorialCard.Build(canvas, Color.black, Color.white, code, 270, new System.Numerics.Vector2(860, 260), 56, () => { });
        // Passing null as the text code leaves out the Text child; the title and play button are
        // expected either way.
        Assert.Equal(hint, card.Find("Text") != null);
        Assert.NotNull(card.Find("Title"));
        Assert.NotNull(card.Find("PlayButton"));
    }

    [Fact]
    public void ABurstThrowsItsCountOfParticlesOnceAndIsDoneWithinASecond()
    {
        using var host = EngineHost.CreateHeadless();
        var ps = GameEffects.AddBurst(new GameObject("Burst"), 9, Color.white, Color.black, ParticleLook.Star, 100, 20);
        // After 0.1 s all 9 particles are out; after 1.1 s none may be alive, which also rules out
        // a repeating burst.
        host.RunFor(0.1f);
        Assert.Equal(9, ps.particleCount);
        host.RunFor(1f);
        Assert.False(ps.IsAlive());
    }
}
