using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>Builds the menu's rate popup: a question for the grown-ups, rate now, later, and never again.</summary>
public static class RatePopupBuilder
{
    /// <summary>The popup's name in the remote schedule.</summary>
    public const string PopupName = "rate";

    public static RatePopup Build()
    {
        var popup = PopupLook.CreatePopup("RatePopup", null, new Vector2(860, 1000), "rate_popup", out var card);
        PopupLook.AddText(card, "Title", "RATE_TITLE", new Vector2(0, 370), new Vector2(720, 120), 64, true, PopupLook.Ink);
        for (int i = 0; i < 5; i++)
            UiBuilder.Picture(UiBuilder.Rect(card, "Star" + i, new Vector2(-240 + 120 * i, 220), new Vector2(100, 100)), "Pictures/Ui/star_gold");
        PopupLook.AddText(card, "Question", "RATE_QUESTION", new Vector2(0, 40), new Vector2(720, 220), 44, false, PopupLook.SoftInk);
        var rate = PopupLook.AddButton(card, "RateButton", "RATE_NOW", new Vector2(0, -150), new Vector2(560, 130), PopupLook.Green);
        var later = PopupLook.AddButton(card, "LaterButton", "RATE_LATER", new Vector2(0, -300), new Vector2(560, 110), PopupLook.Blue, 48);
        var never = PopupLook.AddButton(card, "NeverButton", "RATE_NEVER", new Vector2(0, -425), new Vector2(560, 90), PopupLook.Grey, 40);
        var cross = PopupLook.AddCloseCross(card);

        // The schedule's part wakes with its buttons already set, so they are connected once.
        var holder = new GameObject("RateSchedule", popup.transform);
        holder.SetActive(false);
        var rp = holder.AddComponent<RatePopup>();
        rp._popup = popup;
        rp._popupName = PopupName;
        rp._priority = 10;
        rp.rateButton = rate;
        rp.notShowAgainButton = never;
        rp.closeButtons = new[] { later, cross };
        holder.SetActive(true);
        return rp;
    }
}
