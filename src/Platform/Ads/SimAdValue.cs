namespace Mindsprout.Platform.Ads;

/// <summary>The value of one paid impression in millionths of the currency unit.</summary>
public sealed record SimAdValue(long Value, string CurrencyCode);
