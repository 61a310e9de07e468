using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>
/// The look of a card in the card games: a rounded rim and face with a picture, a patterned back, a corner badge and
/// a flip. The game's own card component sits beside it on the same object and decides what the card is; this one
/// only shows it. Built by <see cref="Build"/>; the flip's clips by <see cref="AddFlip"/>.
/// </summary>
public sealed class PlayingCard : Behaviour
{
    /// <summary>The rim and face colours of a card at rest.</summary>
    public static readonly Color Rim = new(0.78f, 0.82f, 0.95f), Face = new(1f, 0.99f, 0.96f);
    /// <summary>The rim of a card that was right, and of one that was wrong.</summary>
    public static readonly Color RightRim = new(0.3f, 0.78f, 0.4f), WrongRim = new(0.93f, 0.3f, 0.3f);

    /// <summary>Seconds of a whole flip; the other side shows from its middle on.</summary>
    public const float FlipSeconds = 0.28f;

    /// <summary>What flips (the whole card but its hit area).</summary>
    public RectTransform? body_;
    public Image? shadow_, rim_, face_, picture_;
    public GameObject? back_;
    /// <summary>The corner badge (a check or a cross on a disc).</summary>
    public GameObject? badge_;
    public Image? badgeIcon_;

    private float _cell = 100;

    /// <summary>
    /// A card of <paramref name="cell"/> canvas units as an object under the parent: a clear hit area (give it the
    /// game's button) and the flipping body with shadow, rim, face, picture, back and badge, face down.
    /// </summary>
    public static PlayingCard Build(Transform? parent, string name, float cell = 100)
    {
        var go = new GameObject(name, parent, ui: true);
        ((RectTransform)go.transform).sizeDelta = new Vector2(cell, cell);
        go.AddComponent<Image>().color = Color.clear;
        var c = go.AddComponent<PlayingCard>();
        var body = UiBuilder.Stretch(go.transform, "Body");
        c.body_ = body;
        c.shadow_ = Part(body, "Shadow", new Color(0.2f, 0.22f, 0.4f, 0.22f));
        c.rim_ = Part(body, "Rim", Rim);
        c.face_ = Part(c.rim_.rectTransform, "Face", Face);
        var picture = UiBuilder.Stretch(c.face_.rectTransform, "Picture");
        c.picture_ = picture.gameObject.AddComponent<Image>();
        c.picture_.preserveAspect = true;
        c.picture_.raycastTarget = false;
        var back = UiBuilder.Stretch(body, "Back");
        var backImage = back.gameObject.AddComponent<Image>();
        backImage.sprite = BackSprite();
        backImage.raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Stretch(back, "Emblem", new Vector2(0.27f, 0.27f), new Vector2(0.73f, 0.73f), Vector2.Zero, Vector2.Zero),
            GameKit.Picture("Nature/seedling"));
        c.back_ = back.gameObject;
        var badge = UiBuilder.Stretch(body, "Badge", new Vector2(0.66f, 0.66f), new Vector2(1.02f, 1.02f), Vector2.Zero, Vector2.Zero);
        // Rounded at most half its side: a disc.
        UiBuilder.Panel(badge, Color.white, 1e4f).raycastTarget = false;
        var icon = UiBuilder.Stretch(badge, "Icon", new Vector2(0.08f, 0.08f), new Vector2(0.92f, 0.92f), Vector2.Zero, Vector2.Zero);
        c.badgeIcon_ = icon.gameObject.AddComponent<Image>();
        c.badgeIcon_.preserveAspect = true;
        c.badgeIcon_.raycastTarget = false;
        c.badge_ = badge.gameObject;
        badge.gameObject.SetActive(false);
        c.Fit(cell);
        c.ShowBack();
        return c;
    }

    private static Image Part(RectTransform parent, string name, Color colour)
    {
        var rt = UiBuilder.Stretch(parent, name);
        var img = UiBuilder.Panel(rt, colour, 1);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>Sizes the rounding and the borders for a card of that many canvas units (the grid's cell).</summary>
    public void Fit(float cell)
    {
        _cell = cell;
        float r = cell * 0.14f, rim = Math.Max(1, cell * 0.05f), pad = cell * 0.1f;
        if (shadow_ != null)
        {
            shadow_.cornerRadius = r;
            shadow_.rectTransform.offsetMin = new Vector2(cell * 0.01f, -cell * 0.04f);
            shadow_.rectTransform.offsetMax = new Vector2(cell * 0.01f, -cell * 0.04f);
        }
        if (rim_ != null) rim_.cornerRadius = r;
        if (face_ != null)
        {
            face_.cornerRadius = r - rim * 0.7f;
            face_.rectTransform.offsetMin = new Vector2(rim, rim);
            face_.rectTransform.offsetMax = new Vector2(-rim, -rim);
        }
        if (picture_ != null)
        {
            picture_.rectTransform.offsetMin = new Vector2(pad, pad);
            picture_.rectTransform.offsetMax = new Vector2(-pad, -pad);
        }
    }

    /// <summary>The canvas units the card was last fitted to.</summary>
    public float Cell => _cell;

    /// <summary>Puts a picture on the face, drawn in grey when asked (the back never is).</summary>
    public void SetPicture(Sprite? picture, bool grey = false)
    {
        if (picture_ == null) return;
        picture_.sprite = picture;
        picture_.grayscale = grey;
        picture_.color = picture != null ? Color.white : Color.clear;
    }

    /// <summary>The face side up (an animation event of the flip, or at once).</summary>
    public void ShowFace() => SetSides(face: true);

    /// <summary>The back side up.</summary>
    public void ShowBack() => SetSides(face: false);

    private void SetSides(bool face)
    {
        if (back_ != null) back_.SetActive(!face);
        if (rim_ != null) rim_.gameObject.SetActive(face);
    }

    /// <summary>Whether the face is up.</summary>
    public bool FaceUp => rim_ != null && rim_.gameObject.activeSelf;

    /// <summary>Colours the rim, and the face lightly with it.</summary>
    public void SetRim(Color rim)
    {
        if (rim_ != null) rim_.color = rim;
        if (face_ != null) face_.color = rim == Rim ? Face : Color.Lerp(Face, rim, 0.22f);
    }

    /// <summary>Shows the corner badge with an icon, or hides it (null).</summary>
    public void SetBadge(Sprite? icon)
    {
        if (badgeIcon_ != null) badgeIcon_.sprite = icon;
        if (badge_ != null) badge_.SetActive(icon != null);
    }

    // ---- the flip ----

    /// <summary>
    /// Gives the card's animator a flip state: the body narrows to its edge and widens again, calling
    /// <paramref name="middleEvent"/> (on the card's components) at the edge, where the other side is to show, and
    /// <paramref name="endEvent"/> at the end. A card at rest sits in "Idle".
    /// </summary>
    public static void AddFlip(Animator a, string state, string middleEvent, string? endEvent = null)
    {
        if (!a.HasState("Idle"))
        {
            a.AddState("Idle");
            a.defaultState = "Idle";
        }
        var clip = new AnimationClip(state);
        float half = FlipSeconds / 2;
        clip.AddCurve("Body", "localScale.x", new AnimationCurve(CurveInterpolation.Smooth,
            new Keyframe(0, 1), new Keyframe(half, 0.02f), new Keyframe(FlipSeconds, 1)));
        clip.AddCurve("Body", "localScale.y", new AnimationCurve(CurveInterpolation.Smooth,
            new Keyframe(0, 1), new Keyframe(half, 1.08f), new Keyframe(FlipSeconds, 1)));
        clip.AddEvent(half, middleEvent);
        if (endEvent != null) clip.AddEvent(FlipSeconds, endEvent);
        clip.length = FlipSeconds;
        a.AddState(state, clip);
        a.AddTransition(state, "Idle").OnExit();
    }

    // ---- the back ----

    private const int BackSize = 320;
    private static readonly Color BackDark = new(0.36f, 0.27f, 0.77f), BackLight = new(0.52f, 0.42f, 0.91f),
        BackDot = new(0.69f, 0.62f, 0.98f);

    /// <summary>The card back every card game shares, drawn once: a violet card with a white border and a lattice of dots.</summary>
    public static Sprite BackSprite() => GameKit.Drawn("card_back", () => GameKit.PaintedSprite("card_back", BackSize, BackSize, BackAt));

    /// <summary>The back's colour at a point of the square (-1..1 both ways); clear outside the rounded card.</summary>
    private static Color BackAt(float u, float v)
    {
        const float radius = 0.28f, edge = 0.1f;
        float d = RoundedDistance(u, v, 1, radius);
        if (d > 0) return Color.clear;
        if (d > -edge) return Color.white;
        // A thin inner line a little inside the border.
        if (d > -edge - 0.05f && d < -edge - 0.025f) return BackDot;
        // A lattice of dots turned a quarter, on a soft vertical gradient.
        float p = (u + v) * 3.5f, q = (u - v) * 3.5f;
        float fu = p - MathF.Floor(p) - 0.5f, fv = q - MathF.Floor(q) - 0.5f;
        if (fu * fu + fv * fv < 0.045f) return BackDot;
        return Color.Lerp(BackDark, BackLight, (v + 1) / 2);
    }

    /// <summary>Signed distance to a rounded square of half-size h and corner radius r (negative inside).</summary>
    private static float RoundedDistance(float u, float v, float h, float r)
    {
        float qx = MathF.Abs(u) - (h - r), qy = MathF.Abs(v) - (h - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }
}
