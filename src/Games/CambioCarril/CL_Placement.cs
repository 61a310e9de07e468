namespace Mindsprout.Games.CambioCarril;

/// <summary>One object of a half: its height above the lanes' origin in lane units, its lane (0 left, 1 right) and whether it is an obstacle.</summary>
public readonly record struct CL_Placement(float Height, int Lane, bool Obstacle);
