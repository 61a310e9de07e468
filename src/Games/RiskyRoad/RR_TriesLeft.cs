using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>A row of hearts in the top bar: the tries left on the board in play, one going grey at each failed road.</summary>
public sealed class RR_TriesLeft : Behaviour
{
    public Image[] hearts_ = Array.Empty<Image>();

    /// <summary>All tries there again (a new board).</summary>
    public void Show(int tries)
    {
        for (int i = 0; i < hearts_.Length; i++)
        {
            hearts_[i].gameObject.SetActive(i < tries);
            SetFull(hearts_[i], true);
        }
    }

    /// <summary>The failures so far on this board: that many hearts from the right go grey.</summary>
    public void Lose(int failures)
    {
        int shown = 0;
        foreach (var h in hearts_) if (h.gameObject.activeSelf) shown++;
        for (int i = 0; i < shown; i++) SetFull(hearts_[i], i < shown - failures);
    }

    private static void SetFull(Image heart, bool full)
    {
        heart.grayscale = !full;
        heart.color = heart.color.WithAlpha(full ? 1f : 0.45f);
    }

    /// <summary>Adds the row of room for <paramref name="tries"/> hearts under the parent.</summary>
    public static RR_TriesLeft Build(RectTransform parent, int tries, Vector2 position, float heart, Sprite? picture)
    {
        var row = UiBuilder.Rect(parent, "Tries", position, new Vector2(tries * (heart + 6), heart));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 6;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var t = row.gameObject.AddComponent<RR_TriesLeft>();
        t.hearts_ = new Image[tries];
        for (int i = 0; i < tries; i++)
            t.hearts_[i] = UiBuilder.Picture(UiBuilder.Rect(row, "Heart" + i, Vector2.Zero, new Vector2(heart, heart)), picture);
        return t;
    }
}
