using System.Numerics;
using Sprout;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>The wide banner of the featured app at the top of the store screen.</summary>
public sealed class CrossPromoStoreFeatured : CrossPromoStoreItem
{
    protected override float TitleTop(Vector2 itemSize) => 0.2f;
    protected override string PictureUrl(CrossPromoGameInfo record) => record.m_featuredSpriteURL;
    protected override Texture2D? Placeholder() => GetDefaultFeaturedTexture();
    protected override void Warn(string url) => CrossPromoImages.WarnFeatured(url);
}
