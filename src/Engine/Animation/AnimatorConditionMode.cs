namespace Sprout;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
