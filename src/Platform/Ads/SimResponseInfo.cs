namespace Mindsprout.Platform.Ads;

/// <summary>What the network says about the response that filled an ad.</summary>
public sealed class SimResponseInfo
{
    private readonly string _responseId;
    private readonly string _adapterClass;

    public SimResponseInfo(string responseId, string adapterClass)
    {
        _responseId = responseId;
        _adapterClass = adapterClass;
    }

    public string GetResponseId() => _responseId;
    public string GetMediationAdapterClassName() => _adapterClass;
}
