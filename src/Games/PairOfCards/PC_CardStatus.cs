namespace Mindsprout.Games.PairOfCards;

/// <summary>A card face down, face up but not yet matched, or matched.</summary>
public enum PC_CardStatus { Hidden = 0, Shown = 1, Resolved = 2 }
