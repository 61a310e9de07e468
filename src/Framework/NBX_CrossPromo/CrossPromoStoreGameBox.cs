/*
 * Fills in the base item's hooks for a grid cell; loading, fading and taps stay in
 * CrossPromoStoreItem.
 */
using System.Numerics;
using Sprout;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>A square app icon with its name in the store screen's grid.</summary>
public sealed class CrossPromoStoreGameBox : CrossPromoStoreItem
{
    /// <summary>
    /// Leaves a square as tall as the item is wide above the title: 100 by 130 gives 1 - 100/130,
    /// about 0.23.
    /// </summary>
    protected override float TitleTop(Vector2 itemSize) => itemSize.Y > 0 ? 1f - itemSize.X / itemSize.Y : 0.2f;
    protected override string PictureUrl(CrossPromoGameInfo record) => record.m_iconSpritesURLs.Count > 0 ? record.m_iconSpritesURLs[0] : "";
    protected override Texture2D? Placeholder() => GetDefaultIconTexture();
    protected override void Warn(string url) => CrossPromoImages.WarnIcon(url);
    /// <summary>
    /// Show still starts the animation only for two or more frames.
    /// </summary>
    protected override bool AnimatesIcon => true;
}
