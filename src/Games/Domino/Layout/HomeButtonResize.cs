using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>Keeps the home button's picture in proportion: its width follows its height.</summary>
public sealed class HomeButtonResize : DM_Resizer
{
    public static int widthPixel = 365, heightPixel = 315;

    public override void Resize() => RT!.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, WidthFor(RT.rect.height));

    public static float WidthFor(float height) => height * widthPixel / heightPixel;
}
