namespace Mindsprout.Platform.Ads;

/// <summary>A yes/no tag of the request configuration that may also be left unspecified.</summary>
public enum SimTag { Unspecified = -1, False = 0, True = 1 }
