namespace Nimbari;

/// <summary>The ad formats of the ad manager; per-format arrays are indexed by the values 0 to 5.</summary>
public enum AdFormat { NONE = -1, BANNER = 0, INTERSTITIAL = 1, REWARDED = 2, REWARDED_INTERSTITIAL = 3, APP_OPEN_AD = 4, NATIVE_AD = 5, Count = 6 }
