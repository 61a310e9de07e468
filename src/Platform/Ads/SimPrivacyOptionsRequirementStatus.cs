namespace Mindsprout.Platform.Ads;

/// <summary>Whether the user's region needs a way to reopen the privacy options.</summary>
public enum SimPrivacyOptionsRequirementStatus { Unknown = 0, NotRequired = 1, Required = 2 }
