namespace Mindsprout.Games.Common;

/// <summary>What the back key does in a game.</summary>
public enum BackKeyForm
{
    /// <summary>Leaves for the menu through the hand-off (which flags an interstitial), whenever the scene has one.</summary>
    Menu,
    /// <summary>Closes the tutorial or help when it is showing, else leaves as <see cref="Menu"/>.</summary>
    TutorialAware,
    /// <summary>
    /// The level games' form: on the game layer straight to "MainMenu" without the interstitial flag; on the
    /// tutorial layer it closes the help; before the level opens, nothing.
    /// </summary>
    Layer,
    /// <summary>The key is ignored.</summary>
    None,
}
