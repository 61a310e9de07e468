using Nimbari;
using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>The main menu: the interstitial a game left behind, no banner, the menu music, the back key.</summary>
public sealed class MenuController : Singleton<MenuController>
{
    /// <summary>Parent of the game buttons, in display order.</summary>
    public Transform? menuButtonsContainer;
    public AudioClip? MainMenuMusic;
    /// <summary>The onboarding shown on the first menu start after install.</summary>
    public OnboardingController? onboarding;

    protected override void Awake()
    {
        base.Awake();
        MainMenuMusic ??= Resources.Load<AudioClip>("Audio/Music/menu_loop");
    }

    protected override void Start()
    {
        var manager = BRV_GameManager.Instance;
        if (manager != null) manager.BackToMenuInterstitial();
        // Through the banner pacing, so a collapsible banner's timer stops with it and cannot bring a banner back here.
        if (CollapsibleBannerManager.Instance is { } pacing) pacing.DestroyBanner();
        else AdsManager.Instance?.DestroyBanner();
        AudioManager.Instance?.PlayMusic(MainMenuMusic, 1f);
        if (onboarding != null && !OnboardingController.HasBeenSeen()) onboarding.Show();
    }

    /// <summary>Index of a game's button among all the container's children (hidden ones too), or −1.</summary>
    public int GetGameIndexInMenu(Game game)
    {
        if (menuButtonsContainer == null) return -1;
        for (int i = 0; i < menuButtonsContainer.childCount; i++)
        {
            var setter = menuButtonsContainer.GetChild(i).GetComponent<GameButtonSetter>();
            if (setter != null && setter.game == game) return i;
        }
        return -1;
    }

    /// <summary>A category page's button: the i-th game of the category opened last.</summary>
    public void OpenTargetGame(int i)
    {
        var manager = BRV_GameManager.Instance;
        if (manager == null) return;
        manager.isChallenge = false;
        AudioManager.Instance?.PlaySound(manager.buttonClip, 1f);
        var game = CategoryPageGame(manager.category, i);
        if (game == null) return;
        manager.currentGame = game.Value;
        manager.ReajusteLvl(false);
        manager.MarkGameOpened();
        SceneManager.LoadScene(GameScenes.SceneOf(game.Value));
    }

    /// <summary>The games of each category page, by button index; null for an empty slot.</summary>
    public static Game? CategoryPageGame(Category category, int i) => (category, i) switch
    {
        (Category.Memory, 0) => Game.TapColors,
        (Category.Memory, 1) => Game.RiskyRoad,
        (Category.Memory, 2) => Game.PairOfCards,
        (Category.Reasoning, 0) => Game.ColorMaster,
        (Category.Reasoning, 1) => Game.RushHour,
        (Category.Flexible, 0) => Game.IzdaDcha,
        (Category.Flexible, 1) => Game.WordsAndColors,
        (Category.Focus, 0) => Game.FindIntruder,
        (Category.Focus, 1) => Game.CorrectSide,
        (Category.Coordination, 0) => Game.CambioCarr,
        (Category.Coordination, 1) => Game.FuegoPeligr,
        (Category.Creativity, 0) => Game.MusicTiles,
        (Category.Creativity, 1) => Game.DrawGame,
        (Category.Strategy, 0) => Game.Conecta4,
        (Category.Strategy, 1) => Game.FillTheLine,
        (Category.Visuospatial, 0) => Game.Symmetry,
        (Category.Visuospatial, 1) => Game.TetrisTangram,
        _ => null,
    };
}
