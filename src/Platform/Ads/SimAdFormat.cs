namespace Mindsprout.Platform.Ads;

/// <summary>The ad formats the simulated ad network serves.</summary>
public enum SimAdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, AppOpen }
