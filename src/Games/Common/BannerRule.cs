namespace Mindsprout.Games.Common;

/// <summary>When a game asks for the banner.</summary>
public enum BannerRule
{
    /// <summary>Whether or not the app manager exists.</summary>
    Always,
    /// <summary>Only when the app manager exists (the scene was opened from the menu).</summary>
    WithAppManager,
}
