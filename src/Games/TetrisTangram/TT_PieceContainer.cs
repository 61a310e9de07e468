using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>A piece on the pieces panel: its blocks in its box, shown in its colour while it lies there and as empty outlines once taken.</summary>
public sealed class TT_PieceContainer : Behaviour
{
    public RectTransform? piecePanel_;
    public Sprite? pieceColor_;
    public int[][] piece_ = Array.Empty<int[]>();
    public int pieceIndex_;
    public TT_PieceBlock[][] blocks_ = Array.Empty<TT_PieceBlock[]>();
    /// <summary>The piece lies on the panel.</summary>
    public bool isACtive_;

    /// <summary>The piece has been taken: its blocks show as empty outlines.</summary>
    public void RemoveFromPanel()
    {
        var m = TT_GameManager.Instance;
        Show(m?.emptyBlockSprite_, m?.emptyBlockColor_ ?? Color.clear);
        isACtive_ = false;
    }

    /// <summary>The piece is back on the panel in its colour.</summary>
    public void AddToPanel()
    {
        Show(pieceColor_, Color.white);
        isACtive_ = true;
    }

    private void Show(Sprite? sprite, Color colour)
    {
        foreach (var row in blocks_)
            foreach (var b in row)
            {
                if (!b.interactable_ || b.blockImage_ == null) continue;
                b.blockImage_.sprite = sprite;
                b.blockImage_.color = colour;
            }
    }
}
