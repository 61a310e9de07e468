namespace Nimbari;

/// <summary>What happens to the collapsible banner's timer and visibility.</summary>
public enum CollapsibleAction { Start = 0, Stop = 1, Pause = 2, Resume = 3 }
