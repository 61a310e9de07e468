namespace Mindsprout.Platform.Ads;

/// <summary>The banner sizes of the second SDK; SMART picks its height from the screen.</summary>
public sealed record SimLevelPlayBannerSize(string Description, int Width, int Height)
{
    public static readonly SimLevelPlayBannerSize BANNER = new("BANNER", 320, 50);
    public static readonly SimLevelPlayBannerSize LARGE = new("LARGE", 320, 90);
    public static readonly SimLevelPlayBannerSize RECTANGLE = new("RECTANGLE", 300, 250);
    public static readonly SimLevelPlayBannerSize SMART = new("SMART", SimAdSize.FullWidth, 50);

    public override string ToString() => Description;
}
