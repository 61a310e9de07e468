using Sprout;

namespace Mindsprout.Games.Domino.Windows;

/// <summary>The themes page: the game makes no theme buttons, so it shows only what the scene put on it.</summary>
public sealed class ChangeThemeWindow : Behaviour
{
    public RectTransform? themeButtonsContainer;

    protected override void Awake() => Initialize();

    public void Initialize() => DeleteButtons();

    public void DeleteButtons() => DeleteChildren(themeButtonsContainer);

    internal static void DeleteChildren(Transform? container)
    {
        if (container == null) return;
        for (int i = container.childCount - 1; i >= 0; i--) Destroy(container.GetChild(i).gameObject);
    }
}
