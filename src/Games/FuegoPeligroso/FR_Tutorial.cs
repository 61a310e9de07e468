using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>
/// FuegoPeligroso's tutorial: a little panel where the hand drags the character out of its bubble to 1, 2 and 3
/// in turn, each number going as it is touched, while a fireball bounces about away from the path.
/// </summary>
public static class FR_Tutorial
{
    private static readonly Vector2 Start = new(0, -300);
    private static readonly Vector2[] Numbers = { new(-210, -70), new(160, 60), new(-130, 230) };

    public static GameObject Build(RectTransform canvas, FR_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.35f, 0.12f, 0.1f, 0.88f), FR_SceneUi.Ink, "FR_TUTORIAL", 280,
            new Vector2(880, 220), 54, m.CloseTutorial);
        var panel = UiBuilder.Rect(card, "Panel", new Vector2(0, -60), new Vector2(700, 780));
        UiBuilder.Panel(panel, new Color(0.93f, 0.45f, 0.25f), 44).raycastTarget = false;
        var floor = UiBuilder.Rect(panel, "Floor", Vector2.Zero, new Vector2(676, 756));
        UiBuilder.Panel(floor, new Color(1f, 0.96f, 0.86f), 36).raycastTarget = false;

        var stops = new Vector2[Numbers.Length + 1];
        stops[0] = Start;
        Numbers.CopyTo(stops, 1);
        float loop = TutorialHand.ThroughLoop(stops.Length);

        var bubble = UiBuilder.Rect(floor, "Bubble", Start, new Vector2(220, 220));
        UiBuilder.Panel(bubble, new Color(0.7f, 0.92f, 1f, 0.45f), 110).raycastTarget = false;
        // The bubble pops as the character leaves it and is back for the next round.
        float leaves = TutorialHand.ThroughPress + 0.3f;
        TutorialMotion.Loop(bubble, loop, _ => Start, t => t < leaves ? 1 : 0);

        for (int i = 0; i < Numbers.Length; i++)
        {
            var token = UiBuilder.Rect(floor, "Number" + (i + 1), Numbers[i], new Vector2(120, 120));
            FR_SceneUi.Token(token, FR_Art.NumberColours[i], GameTexts.Number(i + 1), 76);
            float touched = TutorialHand.ThroughArrival(i + 1);
            var at = Numbers[i];
            TutorialMotion.Loop(token, loop, _ => at, t => t < touched ? 1 : 0);
        }

        var fireball = UiBuilder.Rect(floor, "Fireball", new Vector2(250, -330), new Vector2(110, 110));
        var tail = UiBuilder.Rect(fireball, "Tail", Vector2.Zero, new Vector2(90, 180));
        UiBuilder.Picture(tail, FR_Art.Tail).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(fireball, "Face", Vector2.Zero, new Vector2(110, 110)), FR_Art.Face).raycastTarget = false;
        // It bounces about the lower corner, clear of the character's way.
        Vector2[] path = { new(250, -330), new(290, -130), new(140, -300), new(250, -330) };
        TutorialMotion.Loop(fireball, loop, t => Along(path, t / loop));

        // The character rides under the finger while it drags, then waits at 3 and pops back into the bubble.
        var character = UiBuilder.Rect(floor, "Character", Start, new Vector2(130, 130));
        UiBuilder.Picture(character, GameKit.Picture("Faces/smile")).raycastTarget = false;
        float lift = TutorialHand.ThroughLift(stops.Length);
        TutorialMotion.Loop(character, loop, t => t < lift ? TutorialHand.ThroughAt(stops, t, out _) : stops[^1],
            t => t < lift + 0.6f ? 1 : t < loop - 0.3f ? 0 : 1);

        TutorialHand.AddDragThrough<FR_TutorialScript>(floor, 190, stops);
        return card.parent!.gameObject;
    }

    /// <summary>A point the given share of the way round a closed path of straight legs of equal time.</summary>
    private static Vector2 Along(Vector2[] path, float share)
    {
        int legs = path.Length - 1;
        float f = Math.Clamp(share, 0, 1) * legs;
        int leg = Math.Min((int)f, legs - 1);
        return Vector2.Lerp(path[leg], path[leg + 1], f - leg);
    }
}
