/*
 * Supplies the base button's Init with a link and a picture address, each read from its own remote
 * key. If either read throws, the key is logged and false returned, so no download starts and the
 * button keeps what it shows.
 */
using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>A promotion button whose link and picture come from two remote keys.</summary>
public sealed class SingleCrossPromotionButton : CrossPromotionButton
{
    public CrossPromoData m_crossPromo_Android;
    /// <summary>The other mobile platform's keys; not used here.</summary>
    public CrossPromoData m_crossPromo_iOS;

    public CrossPromoData m_crossPromo => m_crossPromo_Android;

    public override bool GetRemoteConfigInfo(out string link, out string img_url)
    {
        link = img_url = "";
        var keys = m_crossPromo;
        try
        {
            link = RemoteText(keys.m_link ?? "");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("RemoteConfig key '" + keys.m_link + "' does not exist");
            return false;
        }
        // The link may already be set when this read fails, so callers must go by the result.
        try
        {
            img_url = RemoteText(keys.m_image ?? "");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("RemoteConfig key '" + keys.m_image + "' does not exist");
            return false;
        }
        // True only means that neither read threw; empty texts are turned away later by
        // DownloadImageCached.
        return true;
    }
}
