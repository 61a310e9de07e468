using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>The menu's colours and the names shown before the texts are loaded.</summary>
public static class MenuLook
{
    public static readonly Color Sky = new(0.62f, 0.85f, 1f);
    public static readonly Color Ink = new(0.2f, 0.22f, 0.38f);
    public static readonly Color Card = new(1f, 1f, 1f);
    public static readonly Color BarBack = new(0.88f, 0.9f, 0.95f);

    public static Color CategoryColor(Category c) => c switch
    {
        Category.Memory => new Color(0.96f, 0.36f, 0.5f),
        Category.Reasoning => new Color(0.25f, 0.55f, 0.95f),
        Category.Flexible => new Color(1f, 0.58f, 0.2f),
        Category.Focus => new Color(0.6f, 0.4f, 0.9f),
        Category.Coordination => new Color(0.3f, 0.75f, 0.35f),
        Category.Creativity => new Color(0.98f, 0.75f, 0.1f),
        Category.Strategy => new Color(0.1f, 0.7f, 0.7f),
        _ => new Color(0.4f, 0.45f, 0.85f),
    };

    /// <summary>English names, shown while no translation service runs.</summary>
    public static string FallbackName(Game g) => g.ToString();
}
