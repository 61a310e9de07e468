using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>A category's progress figure and bar.</summary>
public sealed class CategoryButtonSetter : Behaviour
{
    public Category cat;
    /// <summary>Shows the progress in whole percent.</summary>
    public Text? generalProggress;
    public Image? bar;
    /// <summary>The last computed progress (0..1, or more past the level counts).</summary>
    public float total;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        total = ShellProgress.Category(cat);
        if (generalProggress != null)
            generalProggress.text = ShellProgress.WholePercent(total).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (bar != null) bar.fillAmount = Math.Clamp(total, 0f, 1f);
    }
}
