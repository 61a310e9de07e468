using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FillTheLine;

/// <summary>
/// One cell of a FillTheLine panel: its tile, the toy it shows until the line takes it, the snail on the line's head,
/// and four bridges, one a side, the line's piece toward the next cell; and the finger going down, entering and lifting.
/// </summary>
public sealed class FL_Square : Behaviour, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    public FL_RowCol rowCol;
    public FL_SquareType type;
    public Image? squareImage, itemImage;
    public GameObject? item, caracol;
    public GameObject? topBridge, rightBridge, botBridge, leftBridge;
    public Image? topBridgeImage, rightBridgeImage, botBridgeImage, leftBridgeImage;
    public Canvas? topBridgeCanvas, rightBridgeCanvas, botBridgeCanvas, leftBridgeCanvas;
    public RectTransform? topBridgeRT, rightBridgeRT, botBridgeRT, leftBridgeRT;

    /// <summary>The bridges' draw order: under the cells' pictures for the theme that asks for it, over them otherwise.</summary>
    public const int BridgeOrderLow = 6, BridgeOrderHigh = 8;

    /// <summary>
    /// Sets the cell up: its kind and place, the toy's picture, the bridges' size and order, and the look of its kind
    /// (hidden, a toy to take, or the start with the snail on it).
    /// </summary>
    public void Initialize(FL_SquareType type, int row, int col, float bridgeSize, Sprite? baseSP, int themeIndex = 0, Sprite? bridgeSprite = null)
    {
        if (bridgeSprite != null)
            foreach (var img in new[] { topBridgeImage, rightBridgeImage, botBridgeImage, leftBridgeImage })
                if (img != null) img.sprite = bridgeSprite;
        this.type = type;
        rowCol = new FL_RowCol(row, col);
        if (itemImage != null) itemImage.sprite = baseSP;
        int order = themeIndex == 2 ? BridgeOrderLow : BridgeOrderHigh;
        float b = bridgeSize, h = b / 2;
        PlaceBridge(topBridgeCanvas, topBridgeRT, order, b, new Vector2(0, h));
        PlaceBridge(rightBridgeCanvas, rightBridgeRT, order, b, new Vector2(h, 0));
        PlaceBridge(botBridgeCanvas, botBridgeRT, order, b, new Vector2(0, -h));
        PlaceBridge(leftBridgeCanvas, leftBridgeRT, order, b, new Vector2(-h, 0));
        SetBridge(FL_BridgePosition.NONE);
        switch (type)
        {
            case FL_SquareType.NON_PLAYABLE:
                EnableItem(false);
                EnableCaracol(false);
                if (squareImage != null) squareImage.enabled = false;
                break;
            case FL_SquareType.START:
                EnableItem(false);
                EnableCaracol(true);
                if (squareImage != null) squareImage.enabled = true;
                break;
            default:
                EnableItem(true);
                EnableCaracol(false);
                if (squareImage != null) squareImage.enabled = true;
                break;
        }
    }

    private static void PlaceBridge(Canvas? canvas, RectTransform? rt, int order, float size, Vector2 at)
    {
        if (canvas != null) canvas.sortingOrder = order;
        if (rt == null) return;
        rt.sizeDelta = new Vector2(size, size);
        rt.anchoredPosition = at;
    }

    /// <summary>Shows the bridge on that side and hides the other three; NONE hides all four.</summary>
    public void SetBridge(FL_BridgePosition pos)
    {
        SetActive(topBridge, pos == FL_BridgePosition.TOP);
        SetActive(rightBridge, pos == FL_BridgePosition.RIGHT);
        SetActive(botBridge, pos == FL_BridgePosition.BOT);
        SetActive(leftBridge, pos == FL_BridgePosition.LEFT);
    }

    /// <summary>The bridge showing, or NONE.</summary>
    public FL_BridgePosition Bridge =>
        Active(topBridge) ? FL_BridgePosition.TOP : Active(rightBridge) ? FL_BridgePosition.RIGHT :
        Active(botBridge) ? FL_BridgePosition.BOT : Active(leftBridge) ? FL_BridgePosition.LEFT : FL_BridgePosition.NONE;

    public void EnableItem(bool on) => SetActive(item, on);
    public void EnableCaracol(bool on) => SetActive(caracol, on);

    /// <summary>The tile shown (white) or fully clear (on the line).</summary>
    public void EnableBase(bool on)
    {
        if (squareImage != null) squareImage.color = on ? new Color(1, 1, 1, 1) : new Color(0, 0, 0, 0);
    }

    public FL_SquareType GetSquareType() => type;

    /// <summary>Kept for the cell's animation calls ("Move", "Win"); the cells have no animation of their own.</summary>
    public void SetAnimacion(string name) { }

    /// <summary>The look of a cell the line does not hold: its toy, no snail, its tile, no bridge.</summary>
    public void SetOffLine()
    {
        EnableItem(true);
        EnableCaracol(false);
        EnableBase(true);
        SetBridge(FL_BridgePosition.NONE);
    }

    /// <summary>The look of the line's head: the snail on a clear tile.</summary>
    public void SetHead()
    {
        EnableItem(false);
        EnableCaracol(true);
        EnableBase(false);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }

    private static bool Active(GameObject? go) => go != null && go.activeSelf;

    // ---- the finger ----

    public void OnPointerDown(PointerEventData e)
    {
        var m = FL_GameManager.Instance;
        if (m == null || m.inGameStatus_ != FL_InGameStatus.Playing || type != FL_SquareType.START) return;
        m.StartDrag(rowCol);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        var m = FL_GameManager.Instance;
        if (m == null || m.inGameStatus_ != FL_InGameStatus.Playing || m.roadStack.Count == 0 || !m.isDragging) return;
        m.Drag(rowCol);
    }

    public void OnPointerUp(PointerEventData e)
    {
        var m = FL_GameManager.Instance;
        if (m == null || m.inGameStatus_ != FL_InGameStatus.Playing || m.roadStack.Count <= 1) return;
        m.EndDrag();
    }
}
