using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

public abstract partial class LevelGameManager<TSelf, TLevel, TState, TLoader>
{
    /// <summary>
    /// Builds the screens a level game's scene has over its world: the game layer ("GameCanvas/Game", filled by the
    /// game), the tutorial over it (built by the game on "TutorialCanvas"), the fade over both and the hand-off on top.
    /// </summary>
    public void AddScreens<TFade>(Action<RectTransform> fillGame, Func<RectTransform, GameObject> buildTutorial)
        where TFade : Behaviour, new()
    {
        var game = UiBuilder.Stretch(UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform, "Game");
        Game = game.gameObject;
        fillGame(game);
        Tutorial = buildTutorial(UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform);
        FadeInOut = GameKit.Fade<TFade>(UiBuilder.ScreenCanvas("FadeCanvas", 50).rectTransform);
        GameKit.AddHandOff();
    }
}
