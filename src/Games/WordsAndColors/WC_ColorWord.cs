namespace Mindsprout.Games.WordsAndColors;

/// <summary>One word of a level: the colour whose name is written, the ink it is written in and the background behind it.</summary>
public sealed class WC_ColorWord
{
    public WC_Color nameColor_, fontColor_, backColor_;

    public WC_ColorWord(WC_Color nameColor, WC_Color fontColor, WC_Color backColor)
    {
        nameColor_ = nameColor;
        fontColor_ = fontColor;
        backColor_ = backColor;
    }
}
