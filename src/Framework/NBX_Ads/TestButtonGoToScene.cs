using Sprout;

namespace Nimbari;

/// <summary>A test button's action: loads a scene by name.</summary>
public sealed class TestButtonGoToScene : Behaviour
{
    public string m_sceneToGo = "MainMenu";

    public void GoToScene() => SceneManager.LoadScene(m_sceneToGo);
}
