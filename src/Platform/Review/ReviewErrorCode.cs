namespace Mindsprout.Platform.Review;

/// <summary>What went wrong in a review step; NoError when it went through.</summary>
public enum ReviewErrorCode { NoError, ErrorRequestingFlow, ErrorLaunchingFlow, PlayStoreNotFound }
