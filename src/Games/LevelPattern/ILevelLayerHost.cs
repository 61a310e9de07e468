namespace Mindsprout.Games.LevelPattern;

/// <summary>The game manager side of the fade: what to do once the screen is covered.</summary>
public interface ILevelLayerHost
{
    void ChangeLayerFromFade();

    /// <summary>The running fade opens or closes help, so it must move while help holds game time.</summary>
    bool FadeOnUnscaledTime { get; }
}
