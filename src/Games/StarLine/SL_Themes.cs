using Sprout;

namespace Mindsprout.Games.StarLine;

/// <summary>The board's colour schemes: each star picture and colour with the lines that go with it, all bright on the night sky.</summary>
public static class SL_Themes
{
    /// <summary>The night sky behind the board.</summary>
    public static readonly Color Sky = new(0.1f, 0.13f, 0.33f);

    public static Theme[] All() => new[]
    {
        new Theme { dotSp = SL_Pictures.Star(), dotColor = new Color(1f, 0.86f, 0.3f), drawingLineColor = new Color(1f, 0.97f, 0.8f), lineColor = new Color(1f, 0.8f, 0.2f) },
        new Theme { dotSp = SL_Pictures.Sparkle(), dotColor = new Color(0.6f, 0.9f, 1f), drawingLineColor = new Color(0.9f, 0.97f, 1f), lineColor = new Color(0.35f, 0.8f, 1f) },
        new Theme { dotSp = SL_Pictures.Round(), dotColor = new Color(0.55f, 1f, 0.75f), drawingLineColor = new Color(0.9f, 1f, 0.94f), lineColor = new Color(0.3f, 0.95f, 0.6f) },
        new Theme { dotSp = SL_Pictures.Heart(), dotColor = new Color(1f, 0.62f, 0.85f), drawingLineColor = new Color(1f, 0.92f, 0.97f), lineColor = new Color(0.85f, 0.6f, 1f) },
    };
}
