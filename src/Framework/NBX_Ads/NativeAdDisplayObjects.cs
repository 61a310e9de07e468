namespace Nimbari;

/// <summary>The scene objects of a native ad view handed to an adapter (empty until native ads are built).</summary>
public sealed class NativeAdDisplayObjects { }
