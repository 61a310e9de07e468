namespace Mindsprout.Games.Symmetry;

/// <summary>What tells a panel's shapes apart: their outline (in one colour) or their colour (in one outline).</summary>
public enum SY_ChangingFactor { SHAPE = 0, COLOR = 1 }
