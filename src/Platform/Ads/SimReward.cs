namespace Mindsprout.Platform.Ads;

/// <summary>A reward granted by a rewarded ad.</summary>
public sealed record SimReward(string Type, double Amount);
