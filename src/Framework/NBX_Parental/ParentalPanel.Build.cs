/*
 * Builds the parents' panel in code: a prefab whose builder creates the popup card, stacks its
 * rows, and then adds the panel component and hands it the widgets. A vertical layout group places
 * the rows and a fitter sets the card's height from them, so the zero positions passed to the row
 * widgets don't matter. Click handling is split: Awake wires the close and social buttons from the
 * fields filled here, while the rate, web and privacy buttons have no field and are wired in the
 * builder.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Nimbari;

public sealed partial class ParentalPanel
{
    /// <summary>
    /// Order matters: Awake gives the button at index i the address at index i of RRSS_URL, so
    /// reordering here without reordering the addresses sends taps to the wrong page.
    /// </summary>
    private static readonly (string name, string label, Color color)[] Networks =
    {
        ("Instagram", "Instagram", new Color(0.84f, 0.3f, 0.55f)),
        ("TikTok", "TikTok", new Color(0.2f, 0.22f, 0.3f)),
        ("Facebook", "Facebook", new Color(0.25f, 0.42f, 0.8f)),
        ("Twitter", "Twitter", new Color(0.3f, 0.65f, 0.92f)),
    };

    /// <summary>Builds the parents' panel: a self-sizing card with the store, rate, web, privacy and social links.</summary>
    public static ParentalPanel Create(Transform? parent = null)
    {
        var prefab = new Prefab("ParentalPanel", p =>
        {
            var go = new GameObject("ParentalPanel", p);
            var popup = PopupLook.CreatePopup("ParentalPopup", go.transform, new Vector2(900, 1200), "parents_area", out var card);
            var column = card.gameObject.AddComponent<VerticalLayoutGroup>();
            // The side padding leaves 900 - 70 - 70 = 760 for the rows, the width they are created
            // with.
            column.padding = new RectOffset(70, 70, 80, 70);
            column.spacing = 26;
            column.childControlWidth = true;
            column.childControlHeight = true;
            column.childForceExpandWidth = true;
            column.childForceExpandHeight = false;
            var fitter = card.gameObject.AddComponent<ContentSizeFitter>();
            fitter.verticalFit = FitMode.PreferredSize;

            Row(PopupLook.AddText(card, "Title", "PARENTS_AREA", Vector2.Zero, new Vector2(760, 110), 76, true, PopupLook.Ink), 110);
            var info = PopupLook.AddText(card, "Info", "PARENTS_INFO", Vector2.Zero, new Vector2(760, 80), 42, false, PopupLook.SoftInk);
            // Height 0 leaves the preferred height unset, so the text's own wrapped height
            // decides, with 70 as the minimum; a longer translation makes the card grow.
            Row(info, 0).minHeight = 70;
            info.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
            // The maker's other apps: a strip of their icons and the button to the screen that lists them all.
            var promo = UiBuilder.Rect(card, "CrossPromoBar", Vector2.Zero, new Vector2(760, 170));
            Row(promo.gameObject, 170);
            CrossPromo.CrossPromoViews.AddBar(promo);
            var more = UiBuilder.Rect(card, "MoreGamesButton", Vector2.Zero, new Vector2(760, 150));
            Row(more.gameObject, 150);
            CrossPromo.CrossPromoViews.AddStoreButton(more, 56);
            var rate = PopupLook.AddButton(card, "RateButton", "RATE_APP", Vector2.Zero, new Vector2(760, 150), PopupLook.Orange);
            Row(rate, 150);
            var web = PopupLook.AddButton(card, "WebsiteButton", "OUR_WEBSITE", Vector2.Zero, new Vector2(760, 130), PopupLook.Green, 52);
            Row(web, 130);
            var privacy = PopupLook.AddButton(card, "PrivacyButton", "PRIVACY_POLICY", Vector2.Zero, new Vector2(760, 130), PopupLook.Grey, 52);
            Row(privacy, 130);
            Row(PopupLook.AddText(card, "FollowUs", "FOLLOW_US", Vector2.Zero, new Vector2(760, 70), 44, true, PopupLook.Ink), 70);

            var socialRow = new GameObject("SocialRow", card, ui: true);
            Row(socialRow, 130);
            var h = socialRow.AddComponent<HorizontalLayoutGroup>();
            h.spacing = 20;
            h.childControlWidth = true;
            h.childControlHeight = true;
            h.childForceExpandWidth = true;
            h.childForceExpandHeight = true;
            // The four buttons share the 760 wide row less three gaps of 20, so 700 in all.
            var social = new Button[Networks.Length];
            for (int i = 0; i < Networks.Length; i++)
            {
                social[i] = PopupLook.AddButton(socialRow.transform, Networks[i].name + "Button", "", Vector2.Zero, new Vector2(170, 130), Networks[i].color);
                var label = PopupLook.AddText(social[i].transform, "Label", "", Vector2.Zero, new Vector2(170, 130), 32, true, Color.white);
                ((RectTransform)label.transform).Stretch();
                // Written directly, without a text code, because the network names are the same in
                // every language.
                label.text = Networks[i].label;
            }

            var cross = PopupLook.AddCloseCross(card);
            var crt = (RectTransform)cross.transform;
            // Anchored to the card's top right corner, so the cross stays there when the card's
            // height changes.
            crt.anchorMin = crt.anchorMax = Vector2.One;
            crt.anchoredPosition = new Vector2(-80, -80);
            // Without this the column would treat the cross as another row and move it.
            cross.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;

            var panel = go.AddComponent<ParentalPanel>();
            panel.popup = popup;
            panel.contentSizeFitter = fitter;
            panel.closeButton = cross;
            panel.socialMediaButtons = social;
            rate.onClick.AddListener(panel.ClickRateApp);
            web.onClick.AddListener(panel.OpenVostra);
            privacy.onClick.AddListener(panel.OpenPrivacy);
            return go;
        });
        return prefab.Instantiate(parent).GetComponent<ParentalPanel>()!;
    }

    private static LayoutElement Row(Component c, float height) => Row(c.gameObject, height);

    /// <summary>
    /// Only a height above 0 is fixed; the element is returned so the caller can set other limits.
    /// </summary>
    private static LayoutElement Row(GameObject go, float height)
    {
        var e = go.AddComponent<LayoutElement>();
        if (height > 0) e.preferredHeight = height;
        return e;
    }
}
