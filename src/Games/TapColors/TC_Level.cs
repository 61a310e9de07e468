using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.TapColors;

/// <summary>One TapColors level: the panel's lights and the number of phases (the length of the sequence), and the sequence drawn for it.</summary>
public sealed class TC_Level : LevelRecord
{
    public TC_PanelModes panelMode_;
    public int maxPhase_;
    public TC_GameColors[] colors_;
    public List<TC_GameColors> sequence_ = new();
    public GameObject? panel_;

    public TC_Level(string code, TC_PanelModes panelMode, int maxPhase, LevelStatus status, int score) : base(code, status, score)
    {
        panelMode_ = panelMode;
        maxPhase_ = maxPhase;
        colors_ = TC_Rules.ColorSet(panelMode);
    }

    /// <summary>Draws the sequence: each colour uniformly from the panel's set, repeats allowed.</summary>
    public void DrawSequence(RandomSource random)
    {
        sequence_.Clear();
        for (int i = 0; i < maxPhase_; i++) sequence_.Add(colors_[random.Next(colors_.Length)]);
    }
}
