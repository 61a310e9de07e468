namespace Mindsprout.Platform.Ads;

/// <summary>The consent status the simulated consent platform reports.</summary>
public enum SimConsentStatus { Unknown = 0, NotRequired = 1, Required = 2, Obtained = 3 }
