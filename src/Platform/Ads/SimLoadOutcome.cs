namespace Mindsprout.Platform.Ads;

/// <summary>How a simulated ad load ends: with an ad, with an error, or never.</summary>
public enum SimLoadOutcome { Succeed, Fail, NeverAnswer }
