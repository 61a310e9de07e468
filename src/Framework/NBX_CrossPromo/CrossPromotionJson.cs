namespace Nimbari.CrossPromo;

/// <summary>One promotion of a multiple promotion button's remote list.</summary>
public sealed class CrossPromotionJson
{
    public string link = "";
    public string img = "";
    /// <summary>The entry's weight in the random pick.</summary>
    public int prob;
    /// <summary>The promoted game's name, sent with the tap's analytics event.</summary>
    public string nombre = "";
}
