using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games;

public class TutorialHandTests
{
    private sealed class Script : TutorialHandScript { }

    [Fact]
    public void ADraggingHandHoldsItsFingerDownAllTheWayAndGoesBack()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiBuilder.ScreenCanvas("Canvas").rectTransform;
        var panel = UiBuilder.Stretch(canvas, "Panel");
        var from = new Vector2(-200, -300);
        var to = new Vector2(250, 100);
        var hand = TutorialHand.AddDrag<Script>(panel, 180, from, to);
        var rt = (RectTransform)hand.transform;
        host.Step(1 / 60f);
        // (time into the loop, where the hand is, finger down)
        var checks = new (float t, Vector2 at, bool down)[]
        {
            (TutorialHand.Drag.Press - 0.05f, from, false),
            (TutorialHand.Drag.MoveStart, from, true),
            (TutorialHand.Drag.MoveEnd, to, true),
            (TutorialHand.Drag.Lift + 0.1f, to, false),
            (TutorialHand.Drag.Loop + TutorialHand.Drag.MoveStart, from, true),
        };
        float now = 0;
        foreach (var (t, at, down) in checks)
        {
            while (now < t)
            {
                host.Step(1 / 60f);
                now += 1 / 60f;
            }
            Assert.True(Vector2.Distance(at, rt.anchoredPosition) < 25, $"at {t}: {rt.anchoredPosition}, not {at}");
            Assert.Same(down ? hand.HandDownSprite : hand.HandUpSprite, hand.Hand!.sprite);
        }
    }
}
