namespace Nimbari;

/// <summary>The studio's social networks, in the order of the parents' panel's buttons and links.</summary>
public enum SocialMediaNetwork { INSTAGRAM = 0, TIKTOK = 1, FACEBOOK = 2, TWITTER = 3 }
