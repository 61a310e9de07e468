using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>The colours and pictures of the promotion views.</summary>
public static class CrossPromoLook
{
    public static readonly Color Sky = new(0.62f, 0.85f, 1f);
    public static readonly Color Ink = new(0.2f, 0.22f, 0.38f);
    public static readonly Color Header = new(1f, 1f, 1f, 0.95f);
    public static readonly Color Back = new(1f, 0.6f, 0.25f);
    public static readonly Color MoreGames = new(0.3f, 0.75f, 0.35f);
    public static readonly Color BarBack = new(0.86f, 0.94f, 1f, 0.9f);
    public static readonly Color NameStrip = new(1f, 1f, 1f, 0.92f);

    public const string Clouds = Utilities.PicturesFolder + "clouds";
    public const string Spinner = Utilities.PicturesFolder + "spinner";
    public const string GamesLogo = Utilities.PicturesFolder + "games_logo";
    public const string StudioLogo = "Icons/mindsprout";
    public const string BackArrow = Utilities.PicturesFolder + "back";
    /// <summary>The remote key of the promotion button in the store's header (a list of weighted promotions).</summary>
    public const string HeaderPromotionKey = "CrossPromoButton";
}
