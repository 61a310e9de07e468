namespace Mindsprout.Platform.Ads;

/// <summary>App-wide request settings: audience tags and the content rating ceiling.</summary>
public sealed class SimRequestConfiguration
{
    public SimTag TagForChildDirectedTreatment { get; set; } = SimTag.Unspecified;
    public SimTag TagForUnderAgeOfConsent { get; set; } = SimTag.Unspecified;
    /// <summary>Highest content rating allowed ("G", "PG", "T", "MA"); null when not set.</summary>
    public string? MaxAdContentRating { get; set; }

    public override string ToString() =>
        $"childDirected={TagForChildDirectedTreatment} underAgeOfConsent={TagForUnderAgeOfConsent} maxRating={MaxAdContentRating ?? "none"}";
}
