namespace Nimbari;

/// <summary>The ad networks a format can be served by; NONE switches the format off.</summary>
public enum AdsNetworkType { NONE = -1, ADMOB = 0, LEVELPLAY = 1, X3M = 2, PLAYGAP = 3 }
