using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>One WordsAndColors level: how many words, buttons under each, and its kind; its words are drawn when it starts.</summary>
public sealed class WC_Level : LevelRecord
{
    public int colorAmount_;
    /// <summary>Read from the table; play does not use it.</summary>
    public int secsPerColor_;
    public int buttonAmount_;
    public WC_GameType gameType_;
    /// <summary>The level's words, made when it starts.</summary>
    public List<WC_ColorWord> sequence_;

    public WC_Level(string code, int colorAmount, int secsPerColor, int buttonAmount, WC_GameType gameType, LevelStatus status, int score)
        : base(code, status, score)
    {
        colorAmount_ = colorAmount;
        secsPerColor_ = secsPerColor;
        buttonAmount_ = buttonAmount;
        gameType_ = gameType;
        sequence_ = new List<WC_ColorWord>();
    }

    /// <summary>
    /// Draws the level's words from the palette: for each, the written name and the ink, each on its own and evenly
    /// (a word may name its own ink), and the background from the colours other than the ink, so the word never
    /// vanishes into it.
    /// </summary>
    public void CreateNewSequence(IReadOnlyList<WC_Color> palette, RandomSource random)
    {
        sequence_.Clear();
        if (palette.Count == 0) return;
        var others = new List<WC_Color>(palette.Count);
        for (int i = 0; i < colorAmount_; i++)
        {
            var name = random.Pick(palette);
            var ink = random.Pick(palette);
            others.Clear();
            foreach (var c in palette)
                if (c.colorName_ != ink.colorName_ && c.color_ != ink.color_) others.Add(c);
            var back = others.Count > 0 ? random.Pick(others) : ink;
            sequence_.Add(new WC_ColorWord(name, ink, back));
        }
    }
}
