namespace Mindsprout.Platform.Ads;

/// <summary>What the second SDK tells about the ad of an event.</summary>
public sealed record SimLevelPlayAdInfo(string adUnit, string instanceId, string adNetwork);
