/*
 * Builds the shared end screens as inactive object trees that the caller switches on when a game
 * ends. Victory and Defeat follow one plan: a tap-catching backdrop from Screen, a card with its
 * shadow from Card, a level line from LevelLabel, and pictures set moving by EndScreenMotion.
 * Objects made later lie over earlier ones under the same parent, so the order of creation is also
 * the layering. Balloons makes a separate canvas, which can be sorted above the victory card.
 */
using System.Numerics;
using Mindsprout.Shell.Balloons;
using Mindsprout.Shell.Components;
using Mindsprout.Shell.Ui;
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

    /// <summary>The warm victory card with its trophy, stars, "Well done!" and the level; hidden.</summary>
    public static GameObject Victory(Transform canvas)
    {
        var root = Screen("VictoryScreen", canvas, Sunny);
        // Made before the card and trophy so that it stays behind them; its centre at 330 is close
        // to the trophy's at 360.
        var rays = ShellUi.Rect("Rays", root, new Vector2(0, 330), new Vector2(1900, 1900)).gameObject;
        rays.AddComponent<SunburstGraphic>().color = Rays;
        rays.AddComponent<RotacionConstante>().velRot = 9f;

        var card = Card(root, new Vector2(0, -330), new Vector2(880, 700));
        var title = Translated(ShellUi.Label("Title", card, "Well done!", new Vector2(0, 170), new Vector2(820, 170), 132, Orange, title: true), "WELL_DONE");
        _ = title;
        LevelLabel(card, new Vector2(0, 30));
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and 20 units lower: 190 wide at x 0, between stars of 160
            // at -220 and 220, which leaves gaps of 45.
            var pos = new Vector2(-220 + 220 * i, i == 1 ? -150 : -130);
            var star = ShellUi.Picture("Star" + i, card, "Pictures/Ui/star_gold", pos, i == 1 ? 190 : 160);
            // The delays come to 0.35, 0.53 and 0.71, so the stars pop in from left to right.
            EndScreenMotion.PopAndBreathe(star.gameObject, 0.35f + 0.18f * i, 1.08f, 1.1f + 0.15f * i);
        }

        // At 480 high its lower edge is at 120, clear of the card, whose top is at -330 + 350 =
        // 20. Enlarging either one uses up that gap of 100.
        var trophy = ShellUi.Picture("Trophy", root, "Pictures/Ui/trophy", new Vector2(0, 360), 480);
        EndScreenMotion.PopAndBreathe(trophy.gameObject, 0.1f, 1.06f, 1.6f);
        Sparkle(root, new Vector2(-330, 610), 130, 0.5f);
        Sparkle(root, new Vector2(320, 520), 110, 0.7f);
        Sparkle(root, new Vector2(-280, 160), 90, 0.9f);
        var party = ShellUi.Picture("Confetti", root, "Pictures/Ui/confetti_ball", new Vector2(330, 170), 150);
        EndScreenMotion.Rock(party.gameObject, 10f, 1.4f);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The gentle defeat card: a hug, "Try again!" and a word of courage; hidden.</summary>
    public static GameObject Defeat(Transform canvas)
    {
        var root = Screen("DefeatScreen", canvas, SoftSky);
        // Radius 280 on a 560 square makes a circle. It shares its centre with the hug picture,
        // which is added later and so lies on top.
        var halo = ShellUi.Panel("Halo", root, new Vector2(0, 360), new Vector2(560, 560), new Color(1f, 1f, 1f, 0.45f), 280);
        halo.raycastTarget = false;
        EndScreenMotion.PopAndBreathe(halo.gameObject, 0f, 1.04f, 2.2f);

        var card = Card(root, new Vector2(0, -330), new Vector2(880, 640));
        Translated(ShellUi.Label("Title", card, "Try again!", new Vector2(0, 150), new Vector2(820, 160), 124, Blue, title: true), "DEFEAT_TITLE");
        Translated(ShellUi.Label("Hint", card, "You can do it!", new Vector2(0, 10), new Vector2(800, 90), 64, Ink, title: true), "DEFEAT_HINT");
        LevelLabel(card, new Vector2(0, -95));
        var again = ShellUi.Picture("Again", card, "Pictures/Ui/refresh", new Vector2(0, -205), 120);
        EndScreenMotion.Rock(again.gameObject, 12f, 1.2f);
        for (int i = 0; i < 2; i++)
        {
            // The hearts stand at -300 and 300, either side of the refresh picture, and the right
            // one starts 0.2 later than the left.
            var heart = ShellUi.Picture("Heart" + i, card, "Pictures/Ui/heart_red", new Vector2(i == 0 ? -300 : 300, -190), 110);
            EndScreenMotion.PopAndBreathe(heart.gameObject, 0.3f + 0.2f * i, 1.12f, 0.9f);
        }

        var face = ShellUi.Picture("Hug", root, "Pictures/Faces/hug", new Vector2(0, 360), 440);
        EndScreenMotion.PopAndBreathe(face.gameObject, 0.1f, 1.05f, 1.8f);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The balloon area over the victory screen: its own canvas so balloons are drawn and tapped on top.</summary>
    public static BallonSpawner Balloons(Transform canvas, int sortingOrder)
    {
        var area = ShellUi.MakeCanvas("Balloons", sortingOrder, canvas);
        var spawner = area.gameObject.AddComponent<BallonSpawner>();
        spawner.globos = BalloonTemplate.Make(BalloonTemplate.MakeController(), BalloonPictures.Burst());
        var sprites = BalloonPictures.Balloons();
        for (int i = 0; i < sprites.Length; i++)
        {
            // Sprite and colour are added as a pair, so one index fits both lists.
            // BalloonPictures.Colours needs an entry for each sprite, or the lookup throws.
            spawner.globoSprites.Add(sprites[i]);
            spawner.colores.Add(BalloonPictures.Colours[i]);
        }
        area.gameObject.SetActive(false);
        // The caller gets the spawner, not the area, and shows the balloons by activating the
        // spawner's game object.
        return spawner;
    }

    private static RectTransform Screen(string name, Transform canvas, Color backdrop)
    {
        // The backdrop takes every tap, so the game underneath is finished for good.
        var img = ShellUi.Panel(name, canvas, Vector2.Zero, null, backdrop);
        img.raycastTarget = true;
        return img.rectTransform;
    }

    private static RectTransform Card(RectTransform root, Vector2 pos, Vector2 size)
    {
        // Made first, 14 units lower, so it shows only below the card. Both ignore taps, which
        // fall through to the backdrop.
        var shadow = ShellUi.Panel("CardShadow", root, pos + new Vector2(0, -14), size, new Color(0.2f, 0.15f, 0.35f, 0.18f), 70);
        shadow.raycastTarget = false;
        var card = ShellUi.Panel("Card", root, pos, size, Color.white, 70);
        card.raycastTarget = false;
        card.gameObject.AddComponent<CanvasGroup>();
        EndScreenMotion.PopAndBreathe(card.gameObject, 0f, 1.015f, 2.4f, fadeIn: true);
        // Uses the card's own timing and scale so the two move as one; only the card has a
        // CanvasGroup and asks for the fade.
        EndScreenMotion.PopAndBreathe(shadow.gameObject, 0f, 1.015f, 2.4f);
        return card.rectTransform;
    }

    private static void LevelLabel(RectTransform card, Vector2 pos)
    {
        // Starts empty, because the text comes from the components added below rather than from a
        // literal.
        var label = ShellUi.Label("Level", card, "", pos, new Vector2(600, 90), 64, Ink, title: true);
        var text = label.gameObject.AddComponent<ExtendedSetText>();
        text.textCode = "LEVEL";
        // Sits on the card, not on the label, and reaches the label through its text reference.
        card.gameObject.AddComponent<EndLevelLabel>().text = text;
    }

    private static void Sparkle(RectTransform root, Vector2 pos, float size, float delay)
    {
        var s = ShellUi.Picture("Sparkle", root, "Pictures/Ui/sparkles", pos, size);
        // The delay also stretches the last value: 0.5, 0.7 and 0.9 give 1.3, 1.5 and 1.7, so the
        // three sparkles do not move in step.
        EndScreenMotion.PopAndBreathe(s.gameObject, delay, 1.25f, 0.8f + delay);
    }

    private static Text Translated(Text label, string code)
    {
        // The label keeps its literal as the starting text, while the code names the entry to
        // translate.
        label.gameObject.AddComponent<SetText>().textCode = code;
        return label;
    }
}
