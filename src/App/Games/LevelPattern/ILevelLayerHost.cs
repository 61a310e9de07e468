namespace Mindsprout.Games.LevelPattern;

/// <summary>The game manager side of the fade: what to do once the screen is covered.</summary>
public interface ILevelLayerHost
{
    void ChangeLayerFromFade();
}
