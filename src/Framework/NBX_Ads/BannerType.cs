namespace Nimbari;

/// <summary>The kind of banner asked for last.</summary>
public enum BannerType { NONE = 0, NORMAL = 1, COLLAPSIBLE = 2 }
