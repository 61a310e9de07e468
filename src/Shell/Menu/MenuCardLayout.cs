using System.Numerics;
using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>Places the menu's game cards in their category rows, in sibling order, skipping hidden ones.</summary>
public sealed class MenuCardLayout : Behaviour
{
    public float firstRowY = 555f, rowHeight = 200f, firstSlotX = -205f, slotWidth = 212f;

    /// <summary>Lays the cards out again (after remote configuration moved or hid some).</summary>
    public void Relayout()
    {
        var slots = new int[8];
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            var card = child.GetComponent<GameButtonSetter>();
            if (card == null || child is not RectTransform rt) continue;
            int row = (int)card.category;
            if (row < 0 || row >= slots.Length) continue;
            rt.anchoredPosition = new Vector2(firstSlotX + slots[row] * slotWidth, firstRowY - row * rowHeight);
            slots[row]++;
        }
    }
}
