namespace Mindsprout.Platform.Ads;

/// <summary>The two simulated ad SDKs: each has its own section of the settings and its own call-log prefix.</summary>
public enum SimNetwork { Primary, LevelPlay }
