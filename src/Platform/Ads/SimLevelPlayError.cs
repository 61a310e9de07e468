namespace Mindsprout.Platform.Ads;

/// <summary>An error of the second SDK: a code and its description.</summary>
public sealed record SimLevelPlayError(int code, string description)
{
    public string getDescription() => description;
}
