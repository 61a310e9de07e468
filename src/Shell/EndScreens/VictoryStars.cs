using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.EndScreens;

/// <summary>The victory card's three stars: as many shine gold as the score earned, the rest stay grey; the title
/// says "Great job!" for all three and "Well done!" for fewer.</summary>
public sealed class VictoryStars : Behaviour
{
    /// <summary>The card's title.</summary>
    public SetText? title;

    // Grey but clearly there, so the child sees how many more a better score brings.
    private static readonly Color Unearned = new(0.72f, 0.74f, 0.82f, 0.9f);

    /// <summary>The stars from left to right.</summary>
    public Image[] stars = Array.Empty<Image>();

    /// <summary>How many shine now.</summary>
    public int Earned { get; private set; }

    protected override void OnEnable()
    {
        var victory = VictoryController.Instance;
        Earned = EndStars.For(victory != null ? victory.score : -1);
        title?.SetTextCode(EndStars.TitleCode(Earned));
        for (int i = 0; i < stars.Length; i++)
        {
            if (stars[i] == null) continue;
            bool lit = i < Earned;
            stars[i].grayscale = !lit;
            stars[i].color = lit ? Color.white : Unearned;
        }
    }
}
