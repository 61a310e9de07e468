namespace Mindsprout.Platform.Ads;

/// <summary>Where a banner view sits on the screen.</summary>
public enum SimAdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
