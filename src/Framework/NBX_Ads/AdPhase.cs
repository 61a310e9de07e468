namespace Nimbari;

/// <summary>The ad tiers a player goes through with played time; NO_ADS shows no banner, interstitial or app-open ad.</summary>
public enum AdPhase { NO_ADS = -1, HIGH_CPM = 0, MEDIUM_CPM = 1, NORMAL_CPM = 2 }
