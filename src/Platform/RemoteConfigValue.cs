namespace Mindsprout.Platform;

/// <summary>A remote-configuration value: its text (empty when the key has none) and whether it came from the server.</summary>
public readonly record struct RemoteConfigValue(string StringValue, bool IsRemote);
