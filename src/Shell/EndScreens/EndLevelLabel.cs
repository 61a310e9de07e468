using Nimbari;
using Sprout;

namespace Mindsprout.Shell.EndScreens;

/// <summary>Shows "Level N" for the level the game just ended on; hidden when no level is known.</summary>
public sealed class EndLevelLabel : Behaviour
{
    /// <summary>The translated "Level" with the number after it.</summary>
    public ExtendedSetText? text;

    protected override void OnEnable()
    {
        if (text == null) return;
        var victory = VictoryController.Instance;
        int level = victory != null ? victory.playedLevel : -1;
        text.gameObject.SetActive(level >= 0);
        if (level < 0) return;
        text.suffixText = " " + (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Refresh();
    }
}
