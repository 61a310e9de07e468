using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>A row of dots in a game's top bar, one per round of the level (a panel, a sequence, a deal), coloured as each ends.</summary>
public class ProgressDots : Behaviour
{
    public static readonly Color Waiting = new(0.8f, 0.84f, 0.93f), Current = new(0.45f, 0.7f, 1f),
        Right = new(0.3f, 0.78f, 0.4f), Wrong = new(1f, 0.66f, 0.3f);

    public Image[] dots_ = Array.Empty<Image>();

    /// <summary>Adds the row centred in the parent with room for <paramref name="slots"/> dots, all hidden until shown.</summary>
    public static T Build<T>(RectTransform parent, int slots, float dotSize = 46) where T : ProgressDots, new()
    {
        var row = UiBuilder.Rect(parent, "Progress", Vector2.Zero, new Vector2(600, 80));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 14;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var p = row.gameObject.AddComponent<T>();
        p.dots_ = new Image[slots];
        for (int i = 0; i < slots; i++)
        {
            p.dots_[i] = UiBuilder.Panel(UiBuilder.Rect(row, "Dot" + i, Vector2.Zero, new Vector2(dotSize, dotSize)), Waiting, dotSize / 2);
            p.dots_[i].gameObject.SetActive(false);
        }
        return p;
    }

    /// <summary>Shows one dot per round, the first one lit as the round in play.</summary>
    public virtual void Show(int rounds)
    {
        for (int i = 0; i < dots_.Length; i++)
        {
            dots_[i].gameObject.SetActive(i < rounds);
            dots_[i].color = i == 0 ? Current : Waiting;
        }
        gameObject.SetActive(true);
    }

    /// <summary>Colours the dot of a round that ended and lights the next one.</summary>
    public void Mark(int round, bool right)
    {
        if (round < 0 || round >= dots_.Length) return;
        dots_[round].color = right ? Right : Wrong;
        if (round + 1 < dots_.Length && dots_[round + 1].gameObject.activeSelf) dots_[round + 1].color = Current;
    }
}
