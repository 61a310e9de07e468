namespace Nimbari.CrossPromo;

/// <summary>The two remote keys of a single promotion: the one holding the link and the one holding the picture's address.</summary>
public record struct CrossPromoData(string m_link, string m_image);
