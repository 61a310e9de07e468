using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>A row of dots, one per panel, round or sequence of a level, coloured as each is answered.</summary>
public class ProgressDots : Behaviour
{
    public static readonly Color Waiting = new(0.8f, 0.84f, 0.93f), Current = new(0.45f, 0.7f, 1f),
        Right = new(0.3f, 0.78f, 0.4f), Wrong = new(1f, 0.66f, 0.3f);

    public Image[] dots_ = System.Array.Empty<Image>();

    /// <summary>Shows one dot per step, the first one lit as the step in play.</summary>
    public virtual void Show(int steps)
    {
        for (int i = 0; i < dots_.Length; i++)
        {
            dots_[i].gameObject.SetActive(i < steps);
            dots_[i].color = i == 0 ? Current : Waiting;
        }
        gameObject.SetActive(true);
    }

    /// <summary>Colours the dot of an answered step and lights the next one.</summary>
    public void Mark(int step, bool right)
    {
        if (step < 0 || step >= dots_.Length) return;
        dots_[step].color = right ? Right : Wrong;
        if (step + 1 < dots_.Length && dots_[step + 1].gameObject.activeSelf) dots_[step + 1].color = Current;
    }

    /// <summary>Shows more dots (as room allows), keeping the colours of those answered; the first new one is lit.</summary>
    public void Grow(int steps)
    {
        for (int i = 0; i < dots_.Length && i < steps; i++)
        {
            if (dots_[i].gameObject.activeSelf) continue;
            dots_[i].gameObject.SetActive(true);
            dots_[i].color = i == 0 || dots_[i - 1].color != Current ? Current : Waiting;
        }
    }

    /// <summary>Adds a centred row of room for <paramref name="room"/> dots under the parent, all waiting.</summary>
    public static T Build<T>(RectTransform parent, int room, Vector2 position, float width, float dot = 46) where T : ProgressDots, new()
    {
        var row = UiBuilder.Rect(parent, "Progress", position, new Vector2(width, dot + 34));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 14;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var p = row.gameObject.AddComponent<T>();
        p.dots_ = new Image[room];
        for (int i = 0; i < room; i++)
            p.dots_[i] = UiBuilder.Panel(UiBuilder.Rect(row, "Dot" + i, Vector2.Zero, new Vector2(dot, dot)), Waiting, dot / 2);
        return p;
    }
}
