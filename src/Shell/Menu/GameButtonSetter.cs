using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>A game's card on the menu: shows its progress and opens the game when tapped.</summary>
public sealed class GameButtonSetter : Behaviour
{
    public Game game;
    /// <summary>The row the card sits in.</summary>
    public Category category;
    /// <summary>Optional bar filled by the game's progress.</summary>
    public Image? bar;

    protected override void OnEnable() => Refresh();

    /// <summary>Fills the bar from the stored level (no record: empty).</summary>
    public void Refresh()
    {
        if (bar == null) return;
        var m = BRV_GameManager.Instance;
        float p = m != null ? m.GetPercentageGame(game) : 0f;
        bar.fillAmount = Math.Clamp(p, 0f, 1f);
    }

    /// <summary>Reports the choice to analytics and opens the game.</summary>
    public void PlayGame()
    {
        var menu = MenuController.Instance;
        int p = menu != null ? menu.GetGameIndexInMenu(game) : -1;
        string name = game.ToString();
        string position = (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Debug.Log($"Firebase params {{\"game_name\" = {name}}} + {{\"game_position\" = {p}}}");
        EventManager.Instance?.Send("select_game", new[]
        {
            new EventManager.Parameter("game_name", name),
            new EventManager.Parameter("game_position", position),
        });
        if (!GameScenes.IsInBuild(game)) ComingSoonToast.Show(this);
        var manager = BRV_GameManager.Instance;
        if (manager != null) manager.OpenTargetGame(game);
        else Debug.LogError("[GameButtonSetter.PlayGame] No app manager: cannot open " + name);
    }
}
