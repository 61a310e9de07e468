namespace Mindsprout.Platform.Ads;

/// <summary>One impression as the second SDK reports it; the revenue is absent when the network gave none.</summary>
public sealed record SimImpressionData(string auctionId, string adUnit, string adNetwork, string instanceName,
    string instanceId, string placement, double? revenue);
