namespace Mindsprout.Platform.Ads;

/// <summary>A banner size in density-independent pixels.</summary>
public readonly record struct SimAdSize(int Width, int Height, bool Adaptive = false)
{
    /// <summary>Asks for the full width of the screen.</summary>
    public const int FullWidth = -1;
    public static readonly SimAdSize Banner = new(320, 50);
    public static readonly SimAdSize Leaderboard = new(728, 90);

    /// <summary>An anchored adaptive banner for the current orientation.</summary>
    public static SimAdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width) => new(width, 90, true);

    public override string ToString() => Adaptive ? $"adaptive({(Width == FullWidth ? "full" : Width.ToString())}x{Height})" : $"{Width}x{Height}";
}
