using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>Builds a game's tutorial and help screen: a dim cover, a card with "How to play" and the game's hint, and the play button.</summary>
public static class TutorialCard
{
    /// <summary>The card's warm paper colour.</summary>
    public static readonly Color Paper = new(1f, 0.98f, 0.92f);
    private static readonly Color PlayGreen = new(0.35f, 0.8f, 0.35f);

    /// <summary>
    /// Adds the hidden "Tutorial" cover under the canvas and returns its "Card", where the game puts its example.
    /// The hint (a text code) sits below the title in <paramref name="textSize"/> from <paramref name="textTop"/>
    /// under the card's top; a card of several pages, each with its own hint, passes none. The play button at the
    /// bottom runs <paramref name="onPlay"/>.
    /// </summary>
    public static RectTransform Build(RectTransform canvas, Color cover, Color ink, string? textCode, float textTop, Vector2 textSize,
        int textFontSize, Action onPlay)
    {
        var panel = UiBuilder.Stretch(canvas, "Tutorial");
        UiBuilder.Panel(panel, cover);
        var card = UiBuilder.Rect(panel, "Card", new Vector2(0, 60), new Vector2(960, 1480));
        UiBuilder.Panel(card, Paper, 60);
        UiBuilder.Label(UiBuilder.Rect(card, "Title", UiBuilder.Top, new Vector2(0, -110), new Vector2(900, 140)), "", 90, ink)
            .Translate("HOW_TO_PLAY");
        if (textCode != null)
            UiBuilder.Label(UiBuilder.Rect(card, "Text", UiBuilder.Top, new Vector2(0, -textTop), textSize), "", textFontSize, ink, title: false)
                .Translate(textCode);
        var play = UiBuilder.Rect(card, "PlayButton", UiBuilder.Bottom, new Vector2(0, 130), new Vector2(420, 190));
        UiBuilder.Icon(UiBuilder.Button(play, PlayGreen, onPlay), GameKit.Picture("Ui/play"), 0.8f);
        panel.gameObject.SetActive(false);
        return card;
    }
}
