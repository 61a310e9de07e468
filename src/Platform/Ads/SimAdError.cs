namespace Mindsprout.Platform.Ads;

/// <summary>An error the simulated network reports for a load or a show.</summary>
public sealed record SimAdError(int Code, string Message)
{
    public string GetMessage() => Message;
}
