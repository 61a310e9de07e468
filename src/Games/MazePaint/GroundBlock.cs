using Sprout;

namespace Mindsprout.Games.MazePaint;

/// <summary>One floor tile of a MazePaint board: painted once the ball has rolled over it.</summary>
public sealed class GroundBlock : Behaviour
{
    /// <summary>The tile has been painted.</summary>
    public bool ColoredBlock;
    /// <summary>The picture of a painted tile (set when the ball first looks at the board).</summary>
    public Sprite? active;
    /// <summary>The tile's cell on the board.</summary>
    public int x, y;

    /// <summary>Paints the tile in the colour and has the ball see whether the board is done.</summary>
    public void ActiveColor(Color color)
    {
        var look = GetComponent<SpriteRenderer>();
        if (look != null)
        {
            if (active != null) look.sprite = active;
            look.color = color;
        }
        ColoredBlock = true;
        PlayerController.singleton?.LevelComplete();
    }
}
