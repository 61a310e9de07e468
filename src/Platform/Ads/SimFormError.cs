namespace Mindsprout.Platform.Ads;

/// <summary>An error of the consent platform: a code and a message.</summary>
public sealed record SimFormError(int ErrorCode, string Message);
