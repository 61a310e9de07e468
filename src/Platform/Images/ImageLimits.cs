namespace Mindsprout.Platform.Images;

/// <summary>How long and how big a downloaded picture may be.</summary>
public sealed record ImageLimits(float TimeoutSeconds = 10f, long MaxBytes = 4 * 1024 * 1024, int MaxSide = 2048);
