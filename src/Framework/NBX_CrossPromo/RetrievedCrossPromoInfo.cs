namespace Nimbari.CrossPromo;

/// <summary>The promotion catalogue as read from remote configuration ("CrossPromoOffer").</summary>
public sealed class RetrievedCrossPromoInfo
{
    /// <summary>This app's name as the campaign tags use it.</summary>
    public string? GameName;
    /// <summary>The maker's page in the app store, opened by the store screen's more-games link.</summary>
    public string? Android_StoreURL;
    /// <summary>The same for the other mobile platform; read, not used here.</summary>
    public string? iOS_StoreURL;
    /// <summary>The promoted apps; once read, the kept ones in catalogue order.</summary>
    public List<RetrievedGameInfo> GameInfoList = new();
}
