/*
 * Assembles each end screen in code under the caller's canvas and hands it back inactive, so the
 * caller decides when it shows. Victory and Defeat share the same skeleton: Screen makes the
 * tap-catching backdrop, Card the animated panel with its shadow, and LevelLabel the level line.
 * Activating a root restarts the animators and runs OnEnable on VictoryStars and EndLevelLabel,
 * which read the score and level from VictoryController; those values must therefore be set before
 * the screen is shown. Balloons builds a separate nested canvas and returns its spawner.
 */
using System.Numerics;
using Mindsprout.Shell.Balloons;
using Mindsprout.Shell.Components;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.EndScreens;

/// <summary>Builds the end-of-game screens every game shares: the victory card, the defeat card and the balloon area.</summary>
public static class EndScreenBuilder
{
    public static readonly Color Ink = new(0.22f, 0.24f, 0.4f);
    private static readonly Color Sunny = new(1f, 0.9f, 0.62f, 0.97f);
    private static readonly Color Rays = new(1f, 1f, 1f, 0.38f);
    private static readonly Color Orange = new(0.96f, 0.47f, 0.1f);
    private static readonly Color SoftSky = new(0.76f, 0.86f, 1f, 0.97f);
    private static readonly Color Blue = new(0.25f, 0.45f, 0.9f);

    /// <summary>The warm victory card with its trophy, the stars the score earned, its title and the level; hidden.</summary>
    public static GameObject Victory(Transform canvas)
    {
        var root = Screen("VictoryScreen", canvas, Sunny);
        var rays = UiBuilder.Rect(root, "Rays", new Vector2(0, 330), new Vector2(1900, 1900)).gameObject;
        rays.AddComponent<SunburstGraphic>().color = Rays;
        // At 9 degrees per second a full turn takes 40 s.
        rays.AddComponent<RotacionConstante>().velRot = 9f;

        var card = Card(root, new Vector2(0, -330), new Vector2(880, 700));
        // The wording here is only a start: on each show VictoryStars picks the title code again
        // from the stars earned. It does so through the SetText fetched below, and leaves the
        // title alone if that is null.
        var title = UiBuilder.Label(UiBuilder.Rect(card, "Title", new Vector2(0, 170), new Vector2(820, 170)), "Well done!", 132, Orange)
            .Translate("WELL_DONE");
        LevelLabel(card, new Vector2(0, 30));
        var stars = card.gameObject.AddComponent<VictoryStars>();
        stars.title = title.GetComponent<SetText>();
        // Filled from left to right, because VictoryStars lights the indices below the earned
        // count: two stars light 0 and 1.
        stars.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at x = -220, 0 and 220; the middle star is larger and sits 20 units
            // lower.
            var pos = new Vector2(-220 + 220 * i, i == 1 ? -150 : -130);
            float size = i == 1 ? 190 : 160;
            var star = UiBuilder.Picture(UiBuilder.Rect(card, "Star" + i, pos, new Vector2(size, size)), "Pictures/Ui/star_gold");
            // Pop delays of 0.35, 0.53 and 0.71 s bring the stars in one by one, and the differing
            // periods keep them from breathing in unison.
            EndScreenMotion.PopAndBreathe(star.gameObject, 0.35f + 0.18f * i, 1.08f, 1.1f + 0.15f * i);
            stars.stars[i] = star;
        }

        var trophy = UiBuilder.Picture(UiBuilder.Rect(root, "Trophy", new Vector2(0, 360), new Vector2(480, 480)), "Pictures/Ui/trophy");
        EndScreenMotion.PopAndBreathe(trophy.gameObject, 0.1f, 1.06f, 1.6f);
        Sparkle(root, new Vector2(-330, 610), 130, 0.5f);
        Sparkle(root, new Vector2(320, 520), 110, 0.7f);
        Sparkle(root, new Vector2(-280, 160), 90, 0.9f);
        var party = UiBuilder.Picture(UiBuilder.Rect(root, "Confetti", new Vector2(330, 170), new Vector2(150, 150)),
            "Pictures/Ui/confetti_ball");
        EndScreenMotion.Rock(party.gameObject, 10f, 1.4f);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The gentle defeat card: a hug, "Try again!" and a word of courage; hidden.</summary>
    public static GameObject Defeat(Transform canvas)
    {
        var root = Screen("DefeatScreen", canvas, SoftSky);
        var halo = UiBuilder.Panel(UiBuilder.Rect(root, "Halo", new Vector2(0, 360), new Vector2(560, 560)), new Color(1f, 1f, 1f, 0.45f), 280);
        halo.raycastTarget = false;
        EndScreenMotion.PopAndBreathe(halo.gameObject, 0f, 1.04f, 2.2f);

        var card = Card(root, new Vector2(0, -330), new Vector2(880, 640));
        UiBuilder.Label(UiBuilder.Rect(card, "Title", new Vector2(0, 150), new Vector2(820, 160)), "Try again!", 124, Blue).Translate("DEFEAT_TITLE");
        UiBuilder.Label(UiBuilder.Rect(card, "Hint", new Vector2(0, 10), new Vector2(800, 90)), "You can do it!", 64, Ink).Translate("DEFEAT_HINT");
        LevelLabel(card, new Vector2(0, -95));
        var again = UiBuilder.Picture(UiBuilder.Rect(card, "Again", new Vector2(0, -205), new Vector2(120, 120)), "Pictures/Ui/refresh");
        EndScreenMotion.Rock(again.gameObject, 12f, 1.2f);
        for (int i = 0; i < 2; i++)
        {
            // Mirrored at x = -300 and 300; the second pops 0.2 s after the first.
            var heart = UiBuilder.Picture(UiBuilder.Rect(card, "Heart" + i, new Vector2(i == 0 ? -300 : 300, -190), new Vector2(110, 110)),
                "Pictures/Ui/heart_red");
            EndScreenMotion.PopAndBreathe(heart.gameObject, 0.3f + 0.2f * i, 1.12f, 0.9f);
        }

        var face = UiBuilder.Picture(UiBuilder.Rect(root, "Hug", new Vector2(0, 360), new Vector2(440, 440)), "Pictures/Faces/hug");
        EndScreenMotion.PopAndBreathe(face.gameObject, 0.1f, 1.05f, 1.8f);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The balloon area over the victory screen: its own canvas so balloons are drawn and tapped on top.</summary>
    public static BallonSpawner Balloons(Transform canvas, int sortingOrder)
    {
        var area = UiBuilder.NestedCanvas(canvas, "Balloons", sortingOrder);
        var spawner = area.gameObject.AddComponent<BallonSpawner>();
        spawner.globos = BalloonTemplate.Make(BalloonTemplate.MakeController(), BalloonPictures.Burst());
        var sprites = BalloonPictures.Balloons();
        // Sprites and colours are paired by index, so BalloonPictures.Colours needs at least as
        // many entries as there are sprites; a shorter one would fail here.
        for (int i = 0; i < sprites.Length; i++)
        {
            spawner.globoSprites.Add(sprites[i]);
            spawner.colores.Add(BalloonPictures.Colours[i]);
        }
        area.gameObject.SetActive(false);
        return spawner;
    }

    /// <summary>
    /// Within this class the name Screen means this method, not the engine's Screen type.
    /// </summary>
    private static RectTransform Screen(string name, Transform canvas, Color backdrop)
    {
        // The backdrop takes every tap, so the game underneath is finished for good.
        var img = UiBuilder.Panel(UiBuilder.Stretch(canvas, name), backdrop);
        img.raycastTarget = true;
        return img.rectTransform;
    }

    /// <summary>
    /// The shadow is a sibling of the card, 14 units lower, and not its child. Both get the same
    /// delay, breath and period, so change them together or the shadow drifts from the card.
    /// </summary>
    private static RectTransform Card(RectTransform root, Vector2 pos, Vector2 size)
    {
        var shadow = UiBuilder.Panel(UiBuilder.Rect(root, "CardShadow", pos + new Vector2(0, -14), size),
            new Color(0.2f, 0.15f, 0.35f, 0.18f), 70);
        shadow.raycastTarget = false;
        var card = UiBuilder.Panel(UiBuilder.Rect(root, "Card", pos, size), Color.white, 70);
        card.raycastTarget = false;
        // The fade-in animates alpha, reaching 1 after 0.2 s, and this group applies it to the
        // card's contents too.
        card.gameObject.AddComponent<CanvasGroup>();
        EndScreenMotion.PopAndBreathe(card.gameObject, 0f, 1.015f, 2.4f, fadeIn: true);
        EndScreenMotion.PopAndBreathe(shadow.gameObject, 0f, 1.015f, 2.4f);
        return card.rectTransform;
    }

    /// <summary>
    /// EndLevelLabel goes on the card and not on the label, because it deactivates the label when
    /// no level is known; on the label itself it would get no OnEnable at the next show to bring it
    /// back. A playedLevel of 4 reads as 5.
    /// </summary>
    private static void LevelLabel(RectTransform card, Vector2 pos)
    {
        var label = UiBuilder.Label(UiBuilder.Rect(card, "Level", pos, new Vector2(600, 90)), "", 64, Ink);
        var text = label.gameObject.AddComponent<ExtendedSetText>();
        text.textCode = "LEVEL";
        card.gameObject.AddComponent<EndLevelLabel>().text = text;
    }

    private static void Sparkle(RectTransform root, Vector2 pos, float size, float delay)
    {
        var s = UiBuilder.Picture(UiBuilder.Rect(root, "Sparkle", pos, new Vector2(size, size)), "Pictures/Ui/sparkles");
        // The delay also stretches the breath: 0.5 gives a period of 1.3 s and 0.9 gives 1.7 s, so
        // the sparkles twinkle out of step.
        EndScreenMotion.PopAndBreathe(s.gameObject, delay, 1.25f, 0.8f + delay);
    }
}
