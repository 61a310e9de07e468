namespace Mindsprout.Games.WordSearch;

/// <summary>The directions a level allows, for hiding words and for finding them.</summary>
public record struct WS_WordDirections(bool right_, bool left_, bool down_, bool up_, bool rightDown_, bool leftUp_,
    bool rightUp_, bool leftDown_)
{
    /// <summary>The directions of a difficulty: right and down always; the rising and falling diagonals from 8; all from 9.</summary>
    public static WS_WordDirections For(WS_Difficulty difficulty)
    {
        var d = new WS_WordDirections();
        d.SetFor(difficulty);
        return d;
    }

    /// <summary>Sets the flags for a difficulty; a value that is no difficulty sets right and down and leaves the rest.</summary>
    public void SetFor(WS_Difficulty difficulty)
    {
        right_ = down_ = true;
        switch (difficulty)
        {
            case WS_Difficulty.VERY_EASY:
                left_ = up_ = rightDown_ = leftUp_ = rightUp_ = leftDown_ = false;
                break;
            case WS_Difficulty.EASY:
                rightDown_ = rightUp_ = true;
                left_ = up_ = leftUp_ = leftDown_ = false;
                break;
            case WS_Difficulty.MEDIUM:
            case WS_Difficulty.HARD:
                left_ = up_ = rightDown_ = leftUp_ = rightUp_ = leftDown_ = true;
                break;
        }
    }

    /// <summary>Whether words may run this way.</summary>
    public readonly bool Allows(WS_Directions d) => d switch
    {
        WS_Directions.RIGHT => right_,
        WS_Directions.LEFT => left_,
        WS_Directions.DOWN => down_,
        WS_Directions.UP => up_,
        WS_Directions.RIGHT_DOWN => rightDown_,
        WS_Directions.LEFT_UP => leftUp_,
        WS_Directions.RIGHT_UP => rightUp_,
        _ => leftDown_,
    };

    /// <summary>Whether any of the four diagonal directions is allowed.</summary>
    public readonly bool AnyDiagonal => rightDown_ || leftUp_ || rightUp_ || leftDown_;
}
